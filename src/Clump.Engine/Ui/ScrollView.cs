using System.Numerics;

namespace Clump.Engine.Ui;

/// <summary>
/// A vertical list window: it clips everything beneath it to its rectangle and moves its <see cref="Content"/> up
/// and down by pointer drags and by the wheel while the pointer is over it, held between the content's two ends.
/// A press on a control inside that starts to travel becomes the scroll view's drag, so the control is not clicked.
/// </summary>
public sealed class ScrollView : UiElement
{
    private float _offset;

    /// <summary>The scrolled rectangle: anchor it at the top of the window, as tall as everything it holds.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>How far the content is scrolled up from its top position, in canvas units.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, MaxOffset);
            if (Content is { } content)
                content.AnchoredPosition = content.AnchoredPosition with { Y = _offset };
        }
    }

    /// <summary>The largest offset: the content's height beyond the window's.</summary>
    public float MaxOffset => Content is { } content ? MathF.Max(0f, content.Size.Y - Rect.Size.Y) : 0f;

    internal override bool IsPointerTarget => true;

    internal override bool TakesDrag => true;

    /// <summary>The nearest scroll view on or above <paramref name="element"/>, or null.</summary>
    internal static ScrollView? Above(UiElement element)
    {
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll)
                return scroll;
        }
        return null;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var wheel = Runtime.Pointer.Wheel;
        var at = Runtime.Pointer.Position;
        if (wheel != 0f && LaidOutAlpha > 0f && LaidOutRect.Contains(at.X, at.Y))
            Offset -= wheel * WheelStep;
    }

    internal override void Dragged(Vector2 delta, Vector2 position)
    {
        // Window y grows downwards and canvas y upwards: a finger moving up lifts the content.
        if (LaidOutScale > 0f)
            Offset -= delta.Y / LaidOutScale;
    }
}
