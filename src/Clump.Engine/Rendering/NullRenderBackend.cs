using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering.Typesetting;
using Clump.Engine.Ui;

namespace Clump.Engine.Rendering;

/// <summary>A backend that draws nothing: headless runs and tests. It measures text close to the shipped font, so layout works the same.</summary>
public sealed class NullRenderBackend : IRenderBackend, IUiPainter
{
    /// <summary>Creates a headless backend with a virtual screen of the given size.</summary>
    public NullRenderBackend(int width = 540, int height = 960, IPointerSource? pointer = null)
    {
        Width = width;
        Height = height;
        PointerSource = pointer ?? new ScriptedPointer();
    }

    /// <inheritdoc/>
    public int Width { get; private set; }

    /// <inheritdoc/>
    public int Height { get; private set; }

    /// <summary>Changes the virtual screen's size, as a window resized by the player would (replays).</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <inheritdoc/>
    public bool CloseRequested => false;

    /// <inheritdoc/>
    public IPointerSource PointerSource { get; }

    /// <inheritdoc/>
    public IUiPainter Painter => this;

    /// <inheritdoc/>
    public void Draw(Scene scene)
    {
    }

    /// <inheritdoc/>
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc/>
    public void FillRect(UiRect rect, Rgba colour)
    {
    }

    /// <inheritdoc/>
    public void DrawSprite(Sprite sprite, UiRect rect, Rgba tint, float fill)
    {
    }

    /// <inheritdoc/>
    public void DrawText(string text, UiRect rect, float size, Rgba colour, TextAlign align, bool wrap)
    {
    }

    /// <inheritdoc/>
    public void SetClip(UiRect? clip)
    {
    }

    /// <inheritdoc/>
    public Vector2 MeasureText(string text, float size) =>
        new(TextLayout.MeasureWidth(text, size, ApproximateGlyphMetrics.Instance), TextLayout.CountLines(text) * size);

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
