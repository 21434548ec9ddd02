using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>Draws scenes: a real window, or nothing at all for headless runs.</summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>Drawable width in pixels.</summary>
    int Width { get; }

    /// <summary>Drawable height in pixels.</summary>
    int Height { get; }

    /// <summary>True when the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Where pointer input comes from while this backend is used.</summary>
    Input.IPointerSource PointerSource { get; }

    /// <summary>Where keyboard and gamepad input comes from while this backend is used (none unless the backend has them).</summary>
    Input.IControlSource ControlSource => new Input.NoControls();

    /// <summary>What the interface kit draws and measures text with (headless: measuring only, close to the real font).</summary>
    Ui.IUiPainter Painter { get; }

    /// <summary>Draws one frame of <paramref name="scene"/>.</summary>
    void Draw(Scene scene);

    /// <summary>
    /// Readies <paramref name="scene"/>, not yet shown, for its first frame (the window draws it once unseen: its
    /// meshes, pictures and texts reach the graphics driver); nothing without drawing.
    /// </summary>
    void Prepare(Scene scene)
    {
    }

    /// <summary>Milliseconds the last frame spent handing its draw calls to the graphics driver (0 without drawing).</summary>
    double LastSubmitMilliseconds => 0;

    /// <summary>Milliseconds the last frame spent finishing and presenting the picture (0 without drawing).</summary>
    double LastPresentMilliseconds => 0;

    /// <summary>Saves the last frame drawn as PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
}
