using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Storage;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

/// <summary>A headless engine at a chosen window size with one screen canvas and a pointer that can type.</summary>
public sealed class UiRig : IDisposable
{
    private UiRig(int width, int height)
    {
        var log = new Log();
        Backend = new ResizableBackend(width, height, Input);
        Runtime = new Runtime(new RuntimeOptions(Backend, SettingsStore.InMemory(log), log, "assets"));
    }

    public ResizableBackend Backend { get; }

    public Runtime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public Canvas Canvas { get; private set; } = null!;

    public Scene Scene => Runtime.Scene;

    /// <summary>Starts with a scene holding the canvas object "Canvas"; <paramref name="build"/> fills it.</summary>
    public static UiRig Start(Action<UiRig> build, int width = 540, int height = 960)
    {
        var rig = new UiRig(width, height);
        rig.Runtime.Scenes.Register("Ui", scene =>
        {
            rig.Canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
            build(rig);
        });
        rig.Runtime.LoadNow("Ui");
        return rig;
    }

    /// <summary>A rectangle on the canvas placed by its top-left corner and size in window pixels (at the canvas's current scale).</summary>
    public RectTransform Box(string name, float left, float top, float width, float height)
    {
        var rect = Canvas.Rect.CreateChild(name);
        var units = 1f / Canvas.Scale;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(left * units, -top * units);
        rect.SizeDelta = new Vector2(width * units, height * units);
        return rect;
    }

    /// <summary>A child rectangle that covers its parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public void Frame() => Runtime.RunFrame(1f / 60f);

    public void Press(float x, float y)
    {
        Input.Position = new Vector2(x, y);
        Input.Down = true;
        Frame();
    }

    public void MoveTo(float x, float y)
    {
        Input.Position = new Vector2(x, y);
        Frame();
    }

    public void Release()
    {
        Input.Down = false;
        Frame();
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    public List<string> Draw()
    {
        var painter = new RecordingPainter();
        CanvasRenderer.Draw(Scene, painter, Runtime.ScreenWidth, Runtime.ScreenHeight);
        return painter.Calls;
    }

    public void Dispose() => Runtime.Dispose();
}
