using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Tween;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // The goal label's pop when the goal count is reached: a quick hop to its resting height, then back to full size.
    private const float LabelHopSeconds = 0.1f;
    private const float LabelGrowSeconds = 0.3f;

    /// <summary>The run's outcome: true once cleared, false once lost, null while undecided.</summary>
    public bool? Judgement { get; private set; }

    /// <summary>Stars earned by a clear in the 3-star cohort; null otherwise.</summary>
    public int? EarnedStars { get; private set; }

    /// <summary>A block joined the group: it goes to the end of the block list and the count follows the list.</summary>
    public void AddBlockObject(SceneObject go)
    {
        m_AddBlockList.Add(go);
        BlockCount = m_AddBlockList.Count;
    }

    /// <summary>An obstacle knocked a block off the group; losing the last block while the course runs loses the run.</summary>
    public void BlockRemove(SceneObject go)
    {
        PlayVibration();
        m_AddBlockList.Remove(go);
        BlockCount = m_AddBlockList.Count;
        // Only a running course can be lost this way: once the run has stopped, the end sequence or the fail
        // already under way owns the outcome, and a second fail would report and offer the revive twice.
        if (blockcount <= 0 && _state == GameState.Playing)
            GameFail();
    }

    /// <summary>A finish ball dropped into the hole: the count goes up, and reaching the goal count exactly pops the label.</summary>
    public void GoalInBallFunc()
    {
        GoalInBlockCount = goalBlockcount + 1;
        if (goalBlockcount != goalCount || UiManger?.m_CountText is not { } label)
            return;
        label.Color = Rgba.White;
        var labelObject = label.SceneObject;
        var local = labelObject.Transform.LocalPosition;
        var tweens = TweenManager.GetSharedInstance(Scene);
        tweens.PositionEase(labelObject, EaseType.EaseOutBack, local with { Y = 0f }, LabelHopSeconds, true, false, GoalLabelColorChange);
        tweens.ScaleEase(labelObject, EaseType.EaseOutBack, Vector3.One, LabelGrowSeconds);
    }

    /// <summary>End of the goal label's hop: it takes the theme's counter colour again.</summary>
    public void GoalLabelColorChange()
    {
        if (UiManger?.m_CountText is { } label && CurrentMaterialData is { } theme)
            label.Color = theme.sizeUpTextColor;
    }
}
