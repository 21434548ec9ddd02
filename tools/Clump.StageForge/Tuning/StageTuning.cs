namespace Clump.StageForge.Tuning;

/// <summary>Every number of one stage, worked out from its family and difficulty before anything is laid out.</summary>
public sealed record StageTuning
{
    /// <summary>The stage number within its family.</summary>
    public required int Stage { get; init; }

    /// <summary>Difficulty in [0, 1].</summary>
    public required double Difficulty { get; init; }

    /// <summary>Scrolling speed, units per second (<c>mapSpeedList</c>).</summary>
    public required int Speed { get; init; }

    /// <summary>Distance from the group's start to the goal line, units.</summary>
    public required int CourseLength { get; init; }

    /// <summary>Balls needed in the hole (<c>BallList</c>).</summary>
    public required int GoalCount { get; init; }

    /// <summary>Finish balls the loose blocks must add up to at least.</summary>
    public required int TargetBalls { get; init; }

    /// <summary>Camera distance name (<c>cameraLevelList</c>).</summary>
    public required string CameraLevel { get; init; }

    /// <summary>Forward speed of the finish balls (<c>powerList</c>).</summary>
    public required double BallPower { get; init; }

    /// <summary>Colour theme index (<c>m_index</c>).</summary>
    public required int Theme { get; init; }

    /// <summary>Local x scale of the hole piece; the hole is this many times the piece width.</summary>
    public required double HoleScale { get; init; }

    /// <summary>The hole slides from side to side (<c>isHoleMove</c>).</summary>
    public required bool HoleMoves { get; init; }

    /// <summary>Slide speed factor of the hole (<c>HoleSpeed</c>).</summary>
    public required double HoleSpeed { get; init; }

    /// <summary>Balls for one, two and three stars.</summary>
    public required (int One, int Two, int Three) Stars { get; init; }

    /// <summary>Free course between sections, units.</summary>
    public required int Gap { get; init; }

    /// <summary>Finish balls one course section aims for.</summary>
    public required int SectionBalls { get; init; }

    /// <summary>Widest block set, blocks.</summary>
    public required int MaxSetWidth { get; init; }

    /// <summary>Largest block set, blocks.</summary>
    public required int MaxSetBlocks { get; init; }

    /// <summary>Most sets side by side in one row.</summary>
    public required int MaxSetsPerRow { get; init; }

    /// <summary>Chance that a single loose block is a bonus block worth several balls.</summary>
    public required double BonusShare { get; init; }

    /// <summary>Chance that a block is a gem block.</summary>
    public required double GemShare { get; init; }

    /// <summary>Relative weights of the section kinds.</summary>
    public required SectionMix Mix { get; init; }

    /// <summary>Sizes of the rows and clusters, and the mix they were weighed into.</summary>
    public required LayoutCurve Layout { get; init; }
}
