using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Play;
using Clump.LevelCheck.Stages;

namespace Clump.LevelCheck.Check;

/// <summary>Everything the check learnt about one stage: the played result, the generator's view and where they disagree.</summary>
public sealed record StageRow(StageCase Stage, PlayResult Play, ForgeView Forge, double WallSeconds)
{
    /// <summary>Balls at the goal beyond the goal count: how many the finish could lose and still clear.</summary>
    public int Margin => Play.BallsAtGoal - Play.Goal;

    /// <summary>Where the generator's checks and the played result disagree; empty when they agree.</summary>
    public string Disagreement => Agreement.Between(Forge, Play);

    /// <summary>True when the stage was cleared.</summary>
    public bool Cleared => Play.Outcome == Outcome.Cleared;
}
