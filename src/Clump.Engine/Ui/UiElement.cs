using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// A visible or pointer-aware part of an interface tree under a <see cref="Canvas"/>. It fills the rectangle of
/// its object's <see cref="RectTransform"/> (or its parent's rectangle when the object has none).
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Whether the element stops the pointer: a press on it goes to the control on it or above it, never to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The element's rectangle (added to the object on first use when missing).</summary>
    public RectTransform Rect => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    internal UiRect LaidOutRect { get; private set; }

    internal float LaidOutAlpha { get; private set; } = 1f;

    internal float LaidOutScale { get; private set; } = 1f;

    internal bool LaidOutInteractable { get; private set; } = true;

    internal bool LaidOutBlocks { get; private set; }

    /// <summary>The window area a scroll view above the element keeps it in, or null when nothing clips it.</summary>
    internal UiRect? LaidOutClip { get; private set; }

    /// <summary>Whether a window point lies on the element as laid out, clipping included.</summary>
    internal bool Shows(float x, float y) => LaidOutRect.Contains(x, y) && (LaidOutClip is not { } clip || clip.Contains(x, y));

    /// <summary>True for elements that handle presses themselves; a press on any element goes to the nearest such element on or above it.</summary>
    internal virtual bool IsPointerTarget => false;

    /// <summary>Whether a press on the element counts now.</summary>
    internal virtual bool AcceptsPointer => LaidOutInteractable;

    internal virtual bool TakesDrag => false;

    /// <summary>Window pixels the pointer must travel from the press before a drag begins.</summary>
    internal virtual float DragThreshold => 8f;

    /// <summary>Draws the element; <paramref name="alpha"/> is the shared group alpha, <paramref name="scale"/> the surface pixels per canvas unit.</summary>
    protected internal virtual void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
    }

    internal void LaidOut(UiRect rect, float alpha, float scale, bool interactable, bool blocks, UiRect? clip)
    {
        LaidOutClip = clip;
        LaidOutRect = rect;
        LaidOutAlpha = alpha;
        LaidOutScale = scale;
        LaidOutInteractable = interactable;
        LaidOutBlocks = blocks && BlocksPointer;
    }

    internal virtual void PointerPressed(Vector2 position)
    {
    }

    internal virtual void PointerReleased(bool over)
    {
    }

    internal virtual void Clicked()
    {
    }

    internal virtual void Dragged(Vector2 delta, Vector2 position)
    {
    }

    internal virtual void DragEnded()
    {
    }

    internal static Rgba Faded(Rgba colour, float alpha) => colour with { A = colour.A * alpha };

    internal static Rgba Multiply(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
