namespace Clump.LevelCheck.Play;

/// <summary>How the autoplayer's attempt at a stage ended.</summary>
public enum Outcome
{
    /// <summary>Enough balls in the hole.</summary>
    Cleared,

    /// <summary>Judged and too few balls in the hole, or every block knocked off.</summary>
    Lost,

    /// <summary>Not judged within the time limit.</summary>
    Undecided,

    /// <summary>The game could not load the stage asset and played its stand-in instead.</summary>
    Damaged,

    /// <summary>The game did not run to a report: it failed to start, crashed or hung.</summary>
    Failed,
}
