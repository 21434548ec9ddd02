namespace Clump.Game.StagePlay;

/// <summary>How the count of balls in the hole judges a stage: cleared or not, and the stars of a clear.</summary>
public static class StageResult
{
    /// <summary>Balls needed to clear: the first star's threshold in the 3-star cohort, the goal count everywhere else.</summary>
    public static int ClearThreshold(bool is3StarGameSystem, int goalCount, int start1Count) =>
        is3StarGameSystem ? start1Count : goalCount;

    /// <summary>Stars of a clear with <paramref name="goalIn"/> balls: 3 from the third threshold, 2 from the second, else 1.</summary>
    public static int Stars(int goalIn, int start2Count, int start3Count) =>
        goalIn >= start3Count ? 3 : goalIn >= start2Count ? 2 : 1;
}
