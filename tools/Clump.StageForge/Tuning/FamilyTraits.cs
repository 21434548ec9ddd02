namespace Clump.StageForge.Tuning;

/// <summary>
/// The character of one stage family: the ranges its numbers move through from the easiest (difficulty 0) to the
/// hardest stage (difficulty 1), and the mix of course sections it prefers.
/// </summary>
public sealed record FamilyTraits
{
    /// <summary>Scrolling speed at difficulty 0 and 1, units per second.</summary>
    public required (int Easy, int Hard) Speed { get; init; }

    /// <summary>Seconds from the start to the goal line at difficulty 0 and 1.</summary>
    public required (double Easy, double Hard) Duration { get; init; }

    /// <summary>Goal count at difficulty 0 and 1.</summary>
    public required (int Easy, int Hard) Goal { get; init; }

    /// <summary>Free course between two sections at difficulty 0 and 1, units.</summary>
    public required (int Easy, int Hard) Gap { get; init; }

    /// <summary>Widest block set at difficulty 0 and 1, blocks.</summary>
    public required (int Easy, int Hard) SetWidth { get; init; }

    /// <summary>Finish balls one course section aims for at difficulty 0 and 1; smaller means more, denser sections.</summary>
    public required (int Easy, int Hard) SectionBalls { get; init; }

    /// <summary>Base weights of trail, set-row, scatter, gauntlet, row and cluster sections; the layout curve moves them with difficulty.</summary>
    public required SectionMix Mix { get; init; }

    /// <summary>From which stage each hazard kind appears, and how densely hazards stand.</summary>
    public required Hazards.HazardIntro Hazards { get; init; }

    /// <summary>Share of blocks that are gem blocks.</summary>
    public double GemShare { get; init; }

    /// <summary>Difficulty from which the finish hole slides, and every how many stages it does.</summary>
    public (double From, int Every) HoleMove { get; init; } = (0.45, 3);
}
