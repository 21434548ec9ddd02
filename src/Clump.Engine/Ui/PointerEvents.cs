using System.Numerics;

namespace Clump.Engine.Ui;

/// <summary>
/// Pointer callbacks for a scene object: an interface object under a canvas (hit by its rectangle), or a 3-D
/// object reached through a <see cref="WorldPicker"/>. A drag begins once the pointer has travelled 8 window
/// pixels from the press; its deltas (window pixels, y down) add up to the whole travel.
/// </summary>
public sealed class PointerEvents : UiElement
{
    /// <summary>Run when a press begins on the object.</summary>
    public List<Action> OnPointerDown { get; } = new();

    /// <summary>Run when a press that began on the object is released over it, before any end of drag.</summary>
    public List<Action> OnPointerUp { get; } = new();

    /// <summary>Run each frame the pointer moves during a drag that began on the object, with the movement since the last call.</summary>
    public List<Action<Vector2>> OnDrag { get; } = new();

    /// <summary>Run when a drag that began on the object ends with the release.</summary>
    public List<Action> OnDragEnd { get; } = new();

    internal override bool IsPointerTarget => true;

    internal override bool TakesDrag => true;

    internal override void PointerPressed(Vector2 position) => Run(OnPointerDown);

    internal override void PointerReleased(bool over)
    {
        if (over)
            Run(OnPointerUp);
    }

    internal override void Dragged(Vector2 delta, Vector2 position)
    {
        foreach (var handler in OnDrag.ToArray())
            handler(delta);
    }

    internal override void DragEnded() => Run(OnDragEnd);

    private static void Run(List<Action> handlers)
    {
        foreach (var handler in handlers.ToArray())
            handler();
    }
}
