namespace Clump.LevelCheck.Play;

/// <summary>What one game run reported about the stage it was asked to play.</summary>
public sealed record PlayResult
{
    public required Outcome Outcome { get; init; }

    /// <summary>Why the stage was damaged or the run failed; empty otherwise.</summary>
    public string Note { get; init; } = "";

    public int Goal { get; init; }

    /// <summary>Blocks in the group at the judgement.</summary>
    public int Blocks { get; init; }

    /// <summary>Balls the group turned into at the goal line.</summary>
    public int BallsAtGoal { get; init; }

    /// <summary>Balls counted in the finish hole.</summary>
    public int InHole { get; init; }

    /// <summary>Blocks knocked off by obstacles; null when the game does not report it.</summary>
    public int? Lost { get; init; }

    /// <summary>Boosts picked up; null when the game does not report it.</summary>
    public int? Boosts { get; init; }

    /// <summary>Game seconds from the stage's first frame to its judgement.</summary>
    public double Seconds { get; init; }

    /// <summary>The result for a run that produced no usable report.</summary>
    public static PlayResult Failure(string note) => new() { Outcome = Outcome.Failed, Note = note };
}
