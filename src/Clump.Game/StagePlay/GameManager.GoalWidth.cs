using Clump.Engine.Core;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>How wide the group stood across the course as it crossed the goal line, in block widths; 0 before it.</summary>
    public float GroupWidthAtGoal { get; private set; }

    // The members are the active group objects gathered for the goal, the root first; a member's block is one unit wide.
    private void MeasureGoalWidth(List<Transform> members)
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 1; i < members.Count; i++)
        {
            if (members[i].Owner.Tag != StickyAttach.PlayerTag)
                continue;
            var x = members[i].Position.X;
            left = MathF.Min(left, x - 0.5f);
            right = MathF.Max(right, x + 0.5f);
        }
        GroupWidthAtGoal = right > left ? MathF.Round(right - left, 2) : 0f;
    }
}
