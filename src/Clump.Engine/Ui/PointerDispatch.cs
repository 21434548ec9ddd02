using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;

namespace Clump.Engine.Ui;

/// <summary>
/// Hands the frame's pointer state to the interface elements of a scene before any frame callback runs. A press
/// goes to the topmost element under the pointer that blocks it (screen canvases first, highest sort order and
/// latest in hierarchy order on top, then the world pickers) and from there to the nearest control on or above
/// it; the release completes a click only over the same control. Typed text goes to the focused text field.
/// </summary>
internal static class PointerDispatch
{
    internal static void Run(Scene scene, Pointer pointer)
    {
        if (scene.IsUnloaded)
            return;
        var state = scene.UiState;
        state.CollectCanvases(scene);
        var screen = new Vector2(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        foreach (var canvas in state.Canvases)
        {
            if (canvas.Space == CanvasSpace.Screen)
                CanvasLayout.Run(canvas, screen);
        }
        if (state.Focused is { } focused && !(focused.IsActiveAndEnabled && focused.AcceptsPointer))
            focused.EndEdit();
        var position = pointer.Position;
        if (pointer.Pressed)
        {
            // The mouse is back in hand: the ring goes until a key moves the focus again.
            state.FocusVisible = false;
            Press(scene, state, position);
        }
        else if (pointer.Held)
            Hold(state, position);
        if (pointer.Released)
            Release(scene, state, position);
        if (pointer.Source is ITextInputSource keyboard)
            Type(state, keyboard.ReadTyped());
    }

    private static void Press(Scene scene, UiSceneState state, Vector2 position)
    {
        var target = TargetAt(scene, state, position);
        if (state.Focused is { } focused && focused != target)
            focused.EndEdit();
        state.Pressed = null;
        state.Dragging = false;
        if (target is null || !target.AcceptsPointer)
            return;
        state.Pressed = target;
        state.PressPosition = position;
        state.LastPosition = position;
        target.PointerPressed(position);
        if (target is not Button { ClicksOnPress: true } button)
            return;
        // Already clicked: the release that ends this press belongs to whatever the press turned into.
        state.Pressed = null;
        button.PointerReleased(true);
        button.Clicked();
    }

    private static void Hold(UiSceneState state, Vector2 position)
    {
        if (state.Pressed is not { } target)
            return;
        // An element that goes inactive mid-press loses it for good: enabling it again before the
        // release brings no drag, click or end of drag.
        if (!target.IsActiveAndEnabled)
        {
            state.Pressed = null;
            state.Dragging = false;
            return;
        }
        Move(state, target, position);
    }

    private static void Release(Scene scene, UiSceneState state, Vector2 position)
    {
        if (state.Pressed is not { } target)
            return;
        // Delivers the last stretch of travel first; this can even start the drag. Its handlers
        // may deactivate the target, hence the second check below.
        if (target.IsActiveAndEnabled)
            Move(state, target, position);
        // Copied before the reset: handlers then find no press in progress, while the copy still
        // decides whether DragEnded runs.
        var dragging = state.Dragging;
        state.Pressed = null;
        state.Dragging = false;
        if (!target.IsActiveAndEnabled)
            return;
        var over = TargetAt(scene, state, position) == target;
        target.PointerReleased(over);
        // Checked again because PointerReleased may have disabled the target. A drag that ends
        // over its own element also counts as a click.
        if (over && target.AcceptsPointer && target.IsActiveAndEnabled)
            target.Clicked();
        if (dragging && target.IsActiveAndEnabled)
            target.DragEnded();
    }

    private static void Move(UiSceneState state, UiElement target, Vector2 position)
    {
        // A press on a control inside a scroll view that travels becomes the scroll view's drag: nothing is clicked.
        if (!target.TakesDrag && Vector2.Distance(position, state.PressPosition) > target.DragThreshold
            && ScrollView.Above(target) is { } scroll)
        {
            target.PointerReleased(false);
            state.Pressed = scroll;
            state.Dragging = true;
            scroll.Dragged(position - state.PressPosition, position);
            state.LastPosition = position;
            return;
        }
        if (target.TakesDrag)
        {
            if (!state.Dragging)
            {
                // The first delta covers the travel from the press, so a drag's deltas add up to the whole way.
                if (Vector2.Distance(position, state.PressPosition) > target.DragThreshold)
                {
                    state.Dragging = true;
                    target.Dragged(position - state.PressPosition, position);
                }
            }
            else if (position != state.LastPosition)
            {
                target.Dragged(position - state.LastPosition, position);
            }
        }
        state.LastPosition = position;
    }

    private static void Type(UiSceneState state, string typed)
    {
        if (typed.Length > 0 && state.Focused is { } field)
            field.Type(typed);
    }

    internal static UiElement? TargetAt(Scene scene, UiSceneState state, Vector2 position)
    {
        var canvases = state.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Space != CanvasSpace.Screen || !canvas.IsActiveAndEnabled)
                continue;
            var order = canvas.DrawOrder;
            for (var j = order.Count - 1; j >= 0; j--)
            {
                var element = order[j];
                if (element.LaidOutBlocks && element.LaidOutAlpha > 0f && element.IsActiveAndEnabled && element.Shows(position.X, position.Y))
                    return HandlerOf(element, canvas);
            }
        }
        scene.FindComponents(state.Pickers);
        foreach (var picker in state.Pickers)
        {
            if (picker.Pick?.Invoke(position) is { } picked)
                return PointerEventsOf(picked);
        }
        return null;
    }

    private static UiElement? HandlerOf(UiElement hit, Canvas canvas)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiElement { IsPointerTarget: true, IsActiveAndEnabled: true } target)
                    return target;
            }
            // Tested after the canvas object's own components, so a control on the canvas itself
            // can still answer, but nothing above it.
            if (t.Owner == canvas.SceneObject)
                break;
        }
        return null;
    }

    /// <summary>
    /// Climbs to the root, passing over disabled PointerEvents; other kinds of control are not
    /// considered for picked objects.
    /// </summary>
    private static PointerEvents? PointerEventsOf(SceneObject picked)
    {
        for (var t = picked.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<PointerEvents>() is { IsActiveAndEnabled: true } events)
                return events;
        }
        return null;
    }
}
