namespace Clump.Game.Hosting;

/// <summary>
/// Where a group should stand at the goal so that the most finish balls roll over the hole: the balls run straight
/// on from their blocks, so a group wider than the hole scores with the stretch of it that lies over the opening,
/// and that stretch should be the one with the most balls, not simply the middle of the group.
/// </summary>
public static class FinishLineUp
{
    // A ball this close to the hole's edge may catch the filler and roll off; it does not count for the choice.
    private const float EdgeMargin = 0.5f;
    private const float Step = 0.25f;

    /// <summary>
    /// How far the group's middle should stand from the hole's middle: 0 when the middle already puts the most balls
    /// over a hole of half-width <paramref name="halfHole"/>; <paramref name="members"/> are the blocks' x and balls.
    /// </summary>
    public static float Offset(IReadOnlyList<(float X, int Balls)> members, float middleX, float halfHole)
    {
        if (members.Count == 0)
            return 0f;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var (x, _) in members)
        {
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        var reach = MathF.Max(halfHole - EdgeMargin, 0f);
        var best = middleX;
        var bestBalls = BallsWithin(members, middleX, reach);
        for (var c = min; c <= max; c += Step)
        {
            var balls = BallsWithin(members, c, reach);
            // Only a clearly better stretch moves the group off its middle; equals keep the nearer one.
            if (balls > bestBalls || (balls == bestBalls && MathF.Abs(c - middleX) < MathF.Abs(best - middleX)))
            {
                bestBalls = balls;
                best = c;
            }
        }
        return middleX - best;
    }

    private static int BallsWithin(IReadOnlyList<(float X, int Balls)> members, float centre, float reach)
    {
        var sum = 0;
        foreach (var (x, balls) in members)
        {
            if (MathF.Abs(x - centre) <= reach)
                sum += balls;
        }
        return sum;
    }
}
