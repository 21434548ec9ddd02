/*
 * Lets the engine run without a window: drawing does nothing, no screenshot is saved and closing
 * is never requested. Width and Height are plain settable values, so a test resizes the window by
 * assigning them and running another frame.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

/// <summary>A headless backend whose window size a test can change between frames.</summary>
public sealed class ResizableBackend : IRenderBackend
{
    public ResizableBackend(int width, int height, IPointerSource pointer)
    {
        Width = width;
        Height = height;
        PointerSource = pointer;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public bool CloseRequested => false;

    public IPointerSource PointerSource { get; }

    public IUiPainter Painter { get; } = new RecordingPainter();

    public void Draw(Scene scene)
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
