using Clump.StageForge.Tuning;

namespace Clump.StageForge.Checks;

/// <summary>
/// The group the built-in player's line builds must reach the goal as a clump, not a single-file column: at least
/// 4 lanes wide on the first stages, rising to 6 on the hardest, with at least 1.5 blocks a row on average.
/// </summary>
public static class WidthChecks
{
    /// <summary>Least average of blocks per row of the group at the goal.</summary>
    public const double MinMeanWidth = 1.5;

    /// <summary>Least width of the group at the goal, in lanes, at difficulty <paramref name="d"/>.</summary>
    public static double MinWidth(double d) => Math.Round(4 + 2 * d);

    /// <summary>True when the group of <paramref name="walk"/> is wide enough at difficulty <paramref name="d"/>.</summary>
    public static bool Wide(LineWalk walk, double d) => walk.Width >= MinWidth(d) && walk.MeanWidth >= MinMeanWidth;

    /// <summary>Throws a <see cref="CheckException"/> naming <paramref name="asset"/> when the group of <paramref name="walk"/> is too narrow.</summary>
    public static void Verify(string asset, StageTuning tuning, LineWalk walk)
    {
        if (!Wide(walk, tuning.Difficulty))
            throw new CheckException(asset, $"the steering line's group reaches the goal {walk.Width:F1} lanes wide with {walk.MeanWidth:F2} blocks a row; it must be at least {MinWidth(tuning.Difficulty)} wide with {MinMeanWidth} a row");
    }
}
