using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// The root of an interface tree: every interface element on this object and below is laid out in its rectangle
/// and drawn in hierarchy order (later siblings on top), over the 3-D view for a screen canvas. A screen canvas is laid out at
/// <see cref="ReferenceResolution"/> and scaled by the smaller of the window-to-reference ratios, so the whole
/// reference rectangle always fits the window; the spare length of the other side widens (or heightens) the
/// canvas, centred. A screen canvas covers the window wherever its object sits; a canvas below another canvas's
/// object is laid out on its own, not as part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _reference = new(1080f, 1920f);

    /// <summary>The size the layout is designed for, in canvas units (1080 × 1920 by default).</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set => _reference = value.X > 0f && value.Y > 0f ? value : _reference;
    }

    /// <summary>Whether the canvas is shown over the window or on a plane in the 3-D world.</summary>
    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    /// <summary>Canvases with a higher order are drawn later and take the pointer first; ties go by creation.</summary>
    public int SortOrder { get; set; }

    /// <summary>The canvas's own rectangle: the whole window for a screen canvas, its size delta for a world canvas.</summary>
    public RectTransform Rect => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Window pixels per canvas unit for the current window (1 for a world canvas).</summary>
    public float Scale => ScaleFor(Screen());

    /// <summary>The canvas size in canvas units for the current window.</summary>
    public Vector2 Size => SizeFor(Screen());

    internal List<UiElement> DrawOrder { get; } = new();

    /// <summary>
    /// For a world canvas, the matrix (row-vector, like the transforms) from the painter's coordinates to world
    /// space; the renderer applies it while painting the canvas inside the 3-D view.
    /// </summary>
    internal Matrix4x4 SurfaceToWorld => Matrix4x4.CreateScale(1f, -1f, 1f) * Transform.LocalToWorld;

    internal float ScaleFor(Vector2 screen)
    {
        if (Space == CanvasSpace.World)
            return 1f;
        var scale = MathF.Min(screen.X / _reference.X, screen.Y / _reference.Y);
        return scale > 0f ? scale : 1f;
    }

    internal Vector2 SizeFor(Vector2 screen)
    {
        if (Space == CanvasSpace.World)
            return Rect.SizeDelta;
        return screen.X > 0f && screen.Y > 0f ? screen / ScaleFor(screen) : _reference;
    }

    internal Vector2 Screen() => new(Runtime.ScreenWidth, Runtime.ScreenHeight);

    /// <inheritdoc/>
    protected internal override void OnCreate() => _ = Rect;
}
