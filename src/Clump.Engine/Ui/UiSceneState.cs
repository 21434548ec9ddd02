using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>The interface kit's per-scene state: the canvases in drawing order, the press in progress and the focused text field.</summary>
internal sealed class UiSceneState
{
    internal List<Canvas> Canvases { get; } = new();

    internal List<WorldPicker> Pickers { get; } = new();

    internal UiElement? Pressed { get; set; }

    internal Vector2 PressPosition { get; set; }

    internal Vector2 LastPosition { get; set; }

    internal bool Dragging { get; set; }

    internal TextField? Focused { get; set; }

    internal UiControl? KeyFocus { get; set; }

    internal bool FocusVisible { get; set; }

    internal List<UiControl> FocusCandidates { get; } = new();

    /// <summary>Fills <see cref="Canvases"/> with the scene's live canvases, bottom first.</summary>
    internal void CollectCanvases(Scene scene)
    {
        scene.FindComponents(Canvases);
        Canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order));
    }
}
