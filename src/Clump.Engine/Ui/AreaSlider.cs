using System.Numerics;

namespace Clump.Engine.Ui;

/// <summary>
/// A pair of values, each 0 to 1, set by pressing or dragging across the rectangle: x from the left edge, y from the
/// bottom edge. Its handle rectangle sits at the point. It draws nothing itself; pictures on the object show the area.
/// </summary>
public sealed class AreaSlider : UiControl
{
    private Vector2 _value;
    private RectTransform? _handleRect;

    /// <summary>The point, each coordinate kept within 0 to 1; setting a different one runs the change handlers.</summary>
    public Vector2 Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Handlers run with the new point whenever it changes, in the order they were added.</summary>
    public List<Action<Vector2>> OnChange { get; } = new();

    /// <summary>The rectangle placed at the point, or null.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Sets the point within range, running the change handlers only when <paramref name="notify"/> is true and the point changes.</summary>
    public void SetValue(Vector2 value, bool notify)
    {
        if (float.IsNaN(value.X) || float.IsNaN(value.Y))
            return;
        var clamped = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
        var changed = clamped != _value;
        _value = clamped;
        ShowValue();
        if (!changed || !notify)
            return;
        foreach (var handler in OnChange.ToArray())
            handler(clamped);
    }

    internal override bool TakesDrag => true;

    internal override float DragThreshold => 0f;

    internal override void PointerPressed(Vector2 position)
    {
        base.PointerPressed(position);
        Follow(position);
    }

    internal override void Dragged(Vector2 delta, Vector2 position) => Follow(position);

    private void Follow(Vector2 position)
    {
        var rect = LaidOutRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        // Screen rectangles run downwards; the value's y runs upwards, as a picture's would.
        Value = new Vector2((position.X - rect.X) / rect.Width, 1f - (position.Y - rect.Y) / rect.Height);
    }

    private void ShowValue()
    {
        if (_handleRect is { } handle)
            handle.SetAnchors(_value, _value);
    }
}
