using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.StagePlay;

namespace Clump.Game.Ui;

/// <summary>
/// The balls in the hole against the goal, large at the top of the screen from the goal line to the judgement: the
/// counter on the hole's back wall is small and far away, and the balls themselves hide it.
/// </summary>
public sealed class FinishCount : Component
{
    private int _shown = -1;

    /// <summary>The group on show while the finish runs.</summary>
    public SceneObject? panel;

    /// <summary>The "count/goal" text.</summary>
    public Label? label;

    /// <summary>The text's colour until the goal is reached.</summary>
    public Rgba countingColor = Rgba.White;

    /// <summary>The text's colour once the goal is reached.</summary>
    public Rgba reachedColor = Rgba.White;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (panel is null || label is null)
            return;
        var game = GameManager.Instance is { IsDestroyed: false } g && g.Scene == Scene ? g : null;
        var on = game is not null && Finishing(game);
        if (panel.ActiveSelf != on)
            panel.SetActive(on);
        if (!on || game!.GoalInBlockCount == _shown)
            return;
        _shown = game.GoalInBlockCount;
        label.Text = game.GoalCountText(_shown);
        label.Color = _shown >= game.goalCount ? reachedColor : countingColor;
    }

    // From the moment the group crosses the goal line until the stage is judged.
    private static bool Finishing(GameManager game) =>
        game.Judgement is null && game.playerObject is { } group
        && game.State is GameManager.GameState.Playing or GameManager.GameState.End
        && !GroupFraming.IsFraming(game, group);
}
