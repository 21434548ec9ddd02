using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;

namespace Clump.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus over the controls of a scene, run after the pointer each frame. The focus stays on
/// the topmost screen canvas that holds a usable control (a panel over the screen keeps it to itself), among its
/// key-focusable controls that nothing covers, by focus order and then in reading order. The arrows and Tab move
/// it and show the ring; the tap key clicks the focused control, or the canvas's default action while no ring is
/// shown.
/// </summary>
internal static class FocusNavigation
{
    private const ControlButton Forward = ControlButton.Down | ControlButton.Right | ControlButton.Next;
    private const ControlButton Back = ControlButton.Up | ControlButton.Left | ControlButton.Previous;

    private static readonly Rendering.Sprite Ring = new("Sprites/FocusRing");
    private static readonly Comparer<UiControl> ByLeftEdge = Comparer<UiControl>.Create(static (a, b) => a.LaidOutRect.X.CompareTo(b.LaidOutRect.X));

    internal static void Run(Scene scene, Controls controls)
    {
        if (scene.IsUnloaded)
            return;
        var state = scene.UiState;
        var forward = controls.Pressed(Forward);
        var back = controls.Pressed(Back);
        var tap = controls.Pressed(ControlButton.Tap);
        if (!forward && !back && !tap && !state.FocusVisible)
            return;
        var scope = Collect(scene, state);
        var candidates = state.FocusCandidates;
        var index = state.KeyFocus is { } focus ? candidates.IndexOf(focus) : -1;
        if (index < 0 && state.FocusVisible)
        {
            // The focused control went away (a screen changed): the ring moves to the first control, or hides.
            state.FocusVisible = candidates.Count > 0;
            state.KeyFocus = candidates.Count > 0 ? candidates[0] : null;
            index = candidates.Count > 0 ? 0 : -1;
        }
        if ((forward || back) && candidates.Count > 0)
        {
            if (!state.FocusVisible || index < 0)
                index = index < 0 ? (forward ? 0 : candidates.Count - 1) : index;
            else
                index = (index + (forward ? 1 : candidates.Count - 1)) % candidates.Count;
            state.KeyFocus = candidates[index];
            state.FocusVisible = true;
            return;
        }
        if (!tap)
            return;
        if (state.FocusVisible && state.KeyFocus is { } focused && index >= 0)
            focused.Clicked();
        else if (DefaultAction(scope) is { } action)
            action.Clicked();
    }

    /// <summary>The focus ring over the focused control, painted after every canvas.</summary>
    internal static void PaintRing(Scene scene, IUiPainter painter)
    {
        var state = scene.UiState;
        if (!state.FocusVisible || state.KeyFocus is not { IsActiveAndEnabled: true } focus)
            return;
        var rect = focus.LaidOutRect;
        // A warm ring with a dark edge round it reads on pale cards and on dark scenes alike.
        var pad = MathF.Max(5f, MathF.Min(rect.Width, rect.Height) * 0.12f);
        var outer = new UiRect(rect.X - pad, rect.Y - pad, rect.Width + 2f * pad, rect.Height + 2f * pad);
        var inner = new UiRect(outer.X + pad * 0.2f, outer.Y + pad * 0.2f, outer.Width - pad * 0.4f, outer.Height - pad * 0.4f);
        painter.DrawSprite(Ring, outer, new Rgba(0.12f, 0.1f, 0.2f, 0.6f), 1f);
        painter.DrawSprite(Ring, inner, new Rgba(1f, 0.76f, 0.15f), 1f);
    }

    // Fills the candidates of the topmost canvas with a usable control; returns that canvas.
    private static Canvas? Collect(Scene scene, UiSceneState state)
    {
        var candidates = state.FocusCandidates;
        candidates.Clear();
        var canvases = state.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Space != CanvasSpace.Screen || !canvas.IsActiveAndEnabled)
                continue;
            var usable = false;
            foreach (var element in canvas.DrawOrder)
            {
                if (element is not UiControl control || !Usable(control))
                    continue;
                usable = true;
                if (control.KeyFocusable && Uncovered(scene, state, control))
                    candidates.Add(control);
            }
            if (!usable)
                continue;
            SortInReadingOrder(candidates);
            return canvas;
        }
        return null;
    }

    private static UiControl? DefaultAction(Canvas? scope)
    {
        if (scope is null)
            return null;
        foreach (var element in scope.DrawOrder)
        {
            if (element is UiControl { IsDefaultAction: true } control && Usable(control))
                return control;
        }
        return null;
    }

    private static bool Usable(UiControl control) =>
        control.IsActiveAndEnabled && control.AcceptsPointer && control.LaidOutAlpha > 0f
        && control.LaidOutRect.Width > 0f && control.LaidOutRect.Height > 0f;

    // A control another control lies over at its centre cannot be reached by the finger either.
    private static bool Uncovered(Scene scene, UiSceneState state, UiControl control)
    {
        var r = control.LaidOutRect;
        var hit = PointerDispatch.TargetAt(scene, state, new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        return hit is null || hit == control || hit is not UiControl;
    }

    // By focus order, then rows from the top down, each row from left to right: a control whose top lies within half
    // the height of a row's first control reads as part of that row.
    private static void SortInReadingOrder(List<UiControl> controls)
    {
        controls.Sort(static (a, b) => a.FocusOrder != b.FocusOrder ? a.FocusOrder.CompareTo(b.FocusOrder) : a.LaidOutRect.Y.CompareTo(b.LaidOutRect.Y));
        var start = 0;
        while (start < controls.Count)
        {
            var first = controls[start];
            var end = start + 1;
            while (end < controls.Count && controls[end].FocusOrder == first.FocusOrder
                && controls[end].LaidOutRect.Y - first.LaidOutRect.Y < first.LaidOutRect.Height / 2f)
                end++;
            controls.Sort(start, end - start, ByLeftEdge);
            start = end;
        }
    }
}
