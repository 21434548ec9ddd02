using System.Diagnostics;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering.Gpu;
using Clump.Engine.Rendering.Typesetting;
using Clump.Engine.Ui;
using Raylib_cs;

namespace Clump.Engine.Rendering;

/// <summary>
/// A real window drawn with raylib: the 3-D view of each camera, then the interface on top. One per process (raylib
/// keeps one window). The left mouse button is the pointer. Text before the first frame is measured approximately.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IUiPainter
{
    // Rounded rectangles stretched to a button would turn their corners into ovals; this one keeps round corners.
    private const string SlicedSprite = "Sprites/RoundRect";
    private const string SlicedRing = "Sprites/FocusRing";

    private readonly MousePointer _pointer = new();
    private readonly WindowControls _controls = new();
    private GpuContext? _gpu;
    private Scene? _lastScene;
    private Scene? _preparing;
    private long _frame;
    private int _targetFps = -1;
    private bool _disposed;

    /// <summary>
    /// Opens a resizable window, with 4× multisampling when <paramref name="multisample"/> is true; when it is null,
    /// only if OpenGL does not draw in software, which <paramref name="log"/> is told.
    /// </summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public RaylibRenderBackend(int width = 540, int height = 960, string title = "Clump", bool? multisample = null, Log? log = null)
    {
        if (DisplayProbe.Problem() is { } problem)
            throw new InvalidOperationException($"no window could be opened: {problem}");
        var (multisampled, note) = MultisampleChoice.Decide(multisample, DisplayProbe.SoftwareRenderer);
        if (note is not null)
            log?.Info(note);
        Multisampled = multisampled;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(multisampled ? ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("no window could be opened: is there a display?");
        Raylib.SetWindowMinSize(120, 160);
        // Esc pauses the game; closing is the window's own button (or the pause panel's quit).
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>True when the window was opened with 4× multisampling.</summary>
    public bool Multisampled { get; }

    /// <inheritdoc/>
    public int Width => Raylib.GetScreenWidth();

    /// <inheritdoc/>
    public int Height => Raylib.GetScreenHeight();

    /// <inheritdoc/>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <inheritdoc/>
    public IPointerSource PointerSource => _pointer;

    /// <inheritdoc/>
    public IControlSource ControlSource => _controls;

    /// <inheritdoc/>
    public IUiPainter Painter => this;

    /// <inheritdoc/>
    public void Draw(Scene scene)
    {
        if (_disposed)
            return;
        _frame++;
        _lastScene = scene;
        var fps = scene.Runtime.App.TargetFrameRate;
        if (fps != _targetFps)
        {
            Raylib.SetTargetFPS(fps);
            _targetFps = fps;
        }
        DrawFrame(scene, null);
        _gpu?.ReleaseIdle(_frame);
    }

    /// <inheritdoc/>
    public void Prepare(Scene scene) => _preparing = scene;

    /// <inheritdoc/>
    public double LastSubmitMilliseconds { get; private set; }

    /// <inheritdoc/>
    public double LastPresentMilliseconds { get; private set; }

    /// <inheritdoc/>
    public bool SaveScreenshot(string path)
    {
        // The last frame is gone once the buffers are swapped; nothing has moved since, so it is drawn again and read back before the swap.
        return !_disposed && _lastScene is not null && DrawFrame(_lastScene, path);
    }

    /// <inheritdoc/>
    public void FillRect(UiRect rect, Rgba colour)
    {
        if (colour.A > 0f)
            Raylib.DrawRectangleRec(RaylibConvert.ToRectangle(rect), RaylibConvert.ToColor(colour));
    }

    /// <inheritdoc/>
    public void DrawSprite(Sprite sprite, UiRect rect, Rgba tint, float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (_gpu is null || fill <= 0f || tint.A <= 0f)
            return;
        var texture = _gpu.Textures.Get(sprite.Path);
        if (fill >= 1f && sprite.Path is SlicedSprite or SlicedRing)
        {
            DrawSliced(texture, rect, RaylibConvert.ToColor(tint));
            return;
        }
        var source = new Rectangle(0f, 0f, texture.Width * fill, texture.Height);
        var target = new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, RaylibConvert.ToColor(tint));
    }

    /// <inheritdoc/>
    public void SetClip(UiRect? clip)
    {
        if (clip is not { } area)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
    }

    /// <inheritdoc/>
    public void DrawText(string text, UiRect rect, float size, Rgba colour, TextAlign align, bool wrap) =>
        _gpu?.Text.Draw(text, rect, size, colour, align, wrap);

    /// <inheritdoc/>
    public Vector2 MeasureText(string text, float size) =>
        _gpu?.Text.Measure(text, size)
        ?? new Vector2(TextLayout.MeasureWidth(text, size, ApproximateGlyphMetrics.Instance), TextLayout.CountLines(text) * size);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _gpu?.Dispose();
        _gpu = null;
        Raylib.CloseWindow();
    }

    private bool DrawFrame(Scene scene, string? capturePath)
    {
        var runtime = scene.Runtime;
        _gpu ??= new GpuContext(runtime.Log);
        _gpu.Use(runtime);
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        DrawUnseen(scene);
        _gpu.Scene.Draw(scene, this, _frame);
        CanvasRenderer.Draw(scene, this, Width, Height);
        // What is left in raylib's batch goes to the driver here, so the submission ends with it.
        Rlgl.DrawRenderBatchActive();
        var submitted = Stopwatch.GetTimestamp();
        var saved = capturePath is null || Capture(capturePath, runtime.Log);
        Raylib.EndDrawing();
        LastSubmitMilliseconds = Stopwatch.GetElapsedTime(start, submitted).TotalMilliseconds;
        LastPresentMilliseconds = Stopwatch.GetElapsedTime(submitted).TotalMilliseconds;
        return saved;
    }

    // A scene readied for its first frame is drawn once under this one and wiped: whatever its first draw costs
    // (meshes, pictures and text reaching the driver, the driver compiling its shader variants) is paid here.
    private void DrawUnseen(Scene shown)
    {
        if (_preparing is not { } next || _gpu is null)
            return;
        _preparing = null;
        if (next.IsUnloaded || ReferenceEquals(next, shown))
            return;
        _gpu.Scene.Draw(next, this, _frame);
        CanvasRenderer.Draw(next, this, Width, Height);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(Color.Black);
    }

    private static void DrawSliced(Texture2D texture, UiRect rect, Color tint)
    {
        // Nine pieces: the corners keep their shape at a quarter of the shorter side, but no larger than a thirtieth of
        // the window's height, so that big cards keep corners like a button's; edges and middle stretch.
        var border = texture.Width * 0.25f;
        var corner = MathF.Min(MathF.Min(rect.Width, rect.Height) * 0.25f, Raylib.GetScreenHeight() / 30f);
        ReadOnlySpan<float> sx = [0f, border, texture.Width - border, texture.Width];
        ReadOnlySpan<float> sy = [0f, border, texture.Height - border, texture.Height];
        ReadOnlySpan<float> dx = [rect.X, rect.X + corner, rect.X + rect.Width - corner, rect.X + rect.Width];
        ReadOnlySpan<float> dy = [rect.Y, rect.Y + corner, rect.Y + rect.Height - corner, rect.Y + rect.Height];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var source = new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                var target = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
            }
        }
    }

    private static bool Capture(string path, Log log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
                return true;
            log.Error($"screenshot {path} could not be written");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot {path} could not be written: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
