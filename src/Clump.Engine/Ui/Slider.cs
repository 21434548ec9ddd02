using System.Numerics;

namespace Clump.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging across the
/// slider's rectangle from left (minimum) to right (maximum). Its fill rectangle spans the parent from the left
/// edge to the value, and its handle sits at the value.
/// </summary>
public sealed class Slider : UiControl
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>The value at the left end; the value is kept within range.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>The value at the right end; the value is kept within range.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>The value, kept within range; setting a different one runs the change handlers.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, 0 to 1.</summary>
    public float NormalizedValue => _max != _min ? Math.Clamp((_value - _min) / (_max - _min), 0f, 1f) : 0f;

    /// <summary>Handlers run with the new value whenever it changes, in the order they were added.</summary>
    public List<Action<float>> OnChange { get; } = new();

    /// <summary>The rectangle stretched from its parent's left edge to the value (its image is the bar's fill), or null.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>The rectangle placed at the value, or null.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Sets the value within range, running the change handlers only when <paramref name="notify"/> is true and the value changes.</summary>
    public void SetValue(float value, bool notify)
    {
        if (float.IsNaN(value))
            return;
        var clamped = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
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
        if (rect.Width <= 0f)
            return;
        var t = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
        Value = _min + (_max - _min) * t;
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        if (_fillRect is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = n };
        }
        if (_handleRect is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = n };
            handle.AnchorMax = handle.AnchorMax with { X = n };
        }
    }
}
