namespace Clump.Game.Hosting;

/// <summary>One attempt at one stage as the run report shows it.</summary>
public sealed class StageRecord
{
    public string StagePath { get; init; } = "";

    public int RealStageNum { get; init; }

    public string State { get; set; } = "Ready";

    public int BlockCount { get; set; }

    public int MaxBlockCount { get; set; }

    public int GoalCount { get; set; }

    public int GoalInCount { get; set; }

    public int Gems { get; set; }

    /// <summary>True for a cleared stage, false for a lost one, null while undecided.</summary>
    public bool? Cleared { get; set; }

    public int? Stars { get; set; }

    public int BlocksLostToObstacles { get; set; }

    public int BoostsTaken { get; set; }

    /// <summary>Balls the group turned into at the goal line.</summary>
    public int BallsAtGoal { get; set; }

    /// <summary>How wide the group stood across the course at the goal line, in block widths.</summary>
    public float WidthAtGoal { get; set; }

    /// <summary>Game seconds from the attempt's first frame to its judgement (or to the end of the run), unscaled.</summary>
    public float Seconds { get; set; }
}
