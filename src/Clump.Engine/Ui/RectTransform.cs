using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// The rectangle of an interface object. Its anchors are fractions of the parent's rectangle (equal anchors pin a
/// point, different ones stretch), its size is the anchors' span plus <see cref="SizeDelta"/>, and
/// <see cref="AnchoredPosition"/> places its <see cref="Pivot"/> relative to the anchors. The object's transform
/// holds the result as its local position (parent's pivot at the origin, y up, in canvas units), so moving the
/// transform (a tween, a script) moves the element and is read back into <see cref="AnchoredPosition"/>.
/// Parent interface objects with keepWorld false, so their local values stay as set.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _written;
    private Vector2 _writtenReference;
    private bool _placed;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle, as a fraction of its size, that the position places and scaling keeps still.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>Size added to the span between the anchors (the whole size when the anchors meet), in canvas units.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>Position of the pivot relative to the anchor point (or the pivot's share of the anchor span), in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (IsCreated)
                Adopt(ParentRect(Screen()));
            return _anchoredPosition;
        }
        set
        {
            if (IsCreated)
                Adopt(ParentRect(Screen()));
            _anchoredPosition = value;
            PlaceNow();
        }
    }

    /// <summary>The rectangle's current size in canvas units.</summary>
    public Vector2 Size => IsCreated ? SizeIn(Screen()) : _sizeDelta;

    /// <summary>The rectangle in its own units around the pivot, y up (X and Y are the left and bottom offsets).</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the rectangle was last laid out: window pixels for a screen canvas, canvas units (y down) for a world canvas.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Creates a child interface object with its own rectangle under this one.</summary>
    public RectTransform CreateChild(string name, bool active = true)
    {
        var child = new SceneObject(Scene, name, active: false);
        child.Transform.SetParent(Transform, keepWorld: false);
        var rect = child.AddComponent<RectTransform>();
        child.SetActive(active);
        return rect;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => PlaceNow();

    internal Vector2 SizeIn(Vector2 screen)
    {
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
            return canvas.SizeFor(screen);
        return SizeFrom(ParentRect(screen).Size);
    }

    internal Vector2 SizeFrom(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    internal void Place(Vector2 parentSize, Vector2 parentPivot)
    {
        if (SceneObject.GetComponent<Canvas>() is not null)
            return;
        Adopt((parentSize, parentPivot));
        var reference = ReferenceIn(parentSize, parentPivot);
        var xy = reference + _anchoredPosition;
        _written = xy;
        _writtenReference = reference;
        _placed = true;
        var local = Transform.LocalPosition;
        if (local.X != xy.X || local.Y != xy.Y)
            Transform.LocalPosition = new Vector3(xy, local.Z);
    }

    internal static (Vector2 Size, Vector2 Pivot) RectOf(Transform? t, Vector2 screen)
    {
        if (t is null)
            return (Vector2.Zero, new Vector2(0.5f, 0.5f));
        if (t.Owner.GetComponent<RectTransform>() is { } rect)
            return (rect.SizeIn(screen), rect._pivot);
        // An object without a rectangle passes its parent's size on, centred on itself.
        return (RectOf(t.Parent, screen).Size, new Vector2(0.5f, 0.5f));
    }

    private (Vector2 Size, Vector2 Pivot) ParentRect(Vector2 screen) => RectOf(Transform.Parent, screen);

    private Vector2 Screen() => new(Runtime.ScreenWidth, Runtime.ScreenHeight);

    private Vector2 ReferenceIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        return parentMin + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void Adopt((Vector2 Size, Vector2 Pivot) parent)
    {
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (_placed)
        {
            if (xy != _written)
                _anchoredPosition = xy - _writtenReference;
        }
        else if (xy != Vector2.Zero)
        {
            _anchoredPosition = xy - ReferenceIn(parent.Size, parent.Pivot);
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (IsCreated)
            Adopt(ParentRect(Screen()));
        field = value;
        PlaceNow();
    }

    private void PlaceNow()
    {
        // Until the object has been active once it may not be attached yet; the first layout places it.
        if (!IsCreated)
            return;
        var (size, pivot) = ParentRect(Screen());
        Place(size, pivot);
    }
}
