namespace Clump.StageForge.Checks;

/// <summary>What one steering line ends with as the group reaches the goal: its balls and the group's shape.</summary>
/// <param name="Balls">Finish balls gathered.</param>
/// <param name="Members">Blocks in the group, the lead block included.</param>
/// <param name="Width">Lanes from the group's leftmost to its rightmost block.</param>
/// <param name="Length">Rows from the group's back to its front.</param>
/// <param name="Columns">Each block's place across the course (from the lead block) and its finish balls.</param>
public sealed record LineWalk(int Balls, int Members, double Width, double Length, IReadOnlyList<(double X, int Balls)> Columns)
{
    /// <summary>Finish balls of the blocks whose whole width fits in the best stretch <paramref name="width"/> lanes wide.</summary>
    public int BallsWithin(double width)
    {
        var sorted = Columns.OrderBy(c => c.X).ToList();
        var best = 0;
        var sum = 0;
        var first = 0;
        foreach (var (x, balls) in sorted)
        {
            sum += balls;
            while (x - sorted[first].X > width - 1)
                sum -= sorted[first++].Balls;
            best = Math.Max(best, sum);
        }
        return best;
    }

    /// <summary>Blocks per row on average: 1 for a single-file column, more for a clump.</summary>
    public double MeanWidth => Members / Math.Max(1.0, Length);
}
