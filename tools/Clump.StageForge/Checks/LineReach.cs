using Clump.StageForge.Layout;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Checks;

/// <summary>
/// The group one steering line builds: a group that slides sideways at a person's steady pace (10 units per
/// second) while the course runs at the stage's speed, always heading for the most worthwhile block it can still
/// reach, and for the hole's middle when none is in reach, as the built-in player does. A block joins where it
/// touches any block of the group, a prearranged set joins whole, and single blocks that touch one another join
/// together, so the walk knows the group's shape as well as its balls. The goal may ask only a share of the
/// balls, so a stage whose blocks lie at opposite walls does not pretend that all of them can be had.
/// </summary>
public static class LineReach
{
    /// <summary>Share of the reach a goal may ask for.</summary>
    public const double Share = 0.55;

    /// <summary>Share of the reach a goal may ask for when the hole slides.</summary>
    public const double SlidingShare = 0.45;

    /// <summary>Share of the reach each hazard on the course takes off.</summary>
    public const double HazardShare = 0.005;

    /// <summary>The most the hazards take off the share.</summary>
    public const double MaxHazardCut = 0.1;

    private const double SidewaysSpeed = 10;
    private const double LookAhead = 30;
    private const double Step = 0.02;
    private const double WallMargin = 0.3;

    /// <summary>The highest goal a stage with this layout, speed and hole may ask for.</summary>
    public static int GoalCap(CoursePlan plan, int speed, bool holeMoves, int? gateZ = null, double holeWidth = double.PositiveInfinity) =>
        GoalCap(Walk(plan, speed, gateZ), holeMoves, holeWidth);

    /// <summary>
    /// The highest goal the group of <paramref name="walk"/> allows: a share of the balls of its best stretch as
    /// wide as the hole, since the group rolls straight on and only that stretch's balls fall in. Each of
    /// <paramref name="hazards"/> the player steers around takes it off the line for a moment, so the share
    /// drops by <see cref="HazardShare"/> for each, to at most <see cref="MaxHazardCut"/> less.
    /// </summary>
    public static int GoalCap(LineWalk walk, bool holeMoves, double holeWidth = double.PositiveInfinity, int hazards = 0) =>
        (int)Math.Floor(((holeMoves ? SlidingShare : Share) - Math.Min(MaxHazardCut, HazardShare * hazards)) * walk.BallsWithin(holeWidth));

    /// <summary>Finish balls gathered along the greedy line; past a speed gate at <paramref name="gateZ"/> the course runs twice as fast.</summary>
    public static int Reach(CoursePlan plan, int speed, int? gateZ = null) => Walk(plan, speed, gateZ).Balls;

    /// <summary>The group the greedy line has at the last block row; past a speed gate at <paramref name="gateZ"/> the course runs twice as fast.</summary>
    public static LineWalk Walk(CoursePlan plan, int speed, int? gateZ = null)
    {
        var pieces = JoinPieces.Of(plan);
        var blocks = pieces.Blocks;
        var joined = new bool[pieces.Count];
        var group = new GroupShape();
        var x = 0.0;
        var balls = 0;
        var first = 0;
        var end = plan.GoalZ - GoalClearance + 1;
        for (var z = (double)GroupStartZ; z <= end; z += Speed(speed, gateZ, z) * Step)
        {
            var forward = Speed(speed, gateZ, z);
            while (first < blocks.Count && (joined[blocks[first].Piece] || blocks[first].Cell.Z < z + group.Back - 1.5))
                first++;
            for (var i = first; i < blocks.Count && blocks[i].Cell.Z <= z + group.Front + 1; i++)
            {
                var (cell, piece, _) = blocks[i];
                if (joined[piece] || !group.Touches(cell.X - x, cell.Z - z, out var pushZ))
                    continue;
                joined[piece] = true;
                foreach (var member in pieces.Members(piece))
                    group.Add(member.Cell.X - x, member.Cell.Z - z + pushZ, member.Balls);
                balls += pieces.Balls(piece);
            }
            var centre = x + group.Middle;
            var half = group.Width / 2;
            var target = Target(blocks, joined, first, z + group.Front, centre, half, forward) ?? 0.0;
            var limit = Math.Max(0, WallInner - half - WallMargin);
            var most = SidewaysSpeed * Step;
            var aim = Math.Clamp(target, -limit, limit);
            x += Math.Clamp(aim - centre, -most, most);
        }
        return new LineWalk(balls, group.Count, group.Width, group.Length, group.Columns());
    }

    // The x to make for, weighed as the built-in player weighs it: a set's block brings the whole set, a single
    // block its own balls; null when no block ahead can be reached in time.
    private static double? Target(IReadOnlyList<JoinPieces.Placed> blocks, bool[] joined, int first, double front, double centre, double half, double forward)
    {
        double? target = null;
        var best = double.MinValue;
        for (var i = first; i < blocks.Count; i++)
        {
            var (cell, piece, worth) = blocks[i];
            var ahead = cell.Z - front;
            if (ahead > LookAhead)
                break;
            if (joined[piece] || ahead < -0.5)
                continue;
            var sideways = Math.Max(0, Math.Abs(cell.X - centre) - half + 0.5);
            if (sideways > Math.Max(ahead, 0) / forward * SidewaysSpeed + 0.5)
                continue;
            var score = worth * 10 - ahead - sideways * 0.5;
            if (score > best)
            {
                best = score;
                target = cell.X;
            }
        }
        return target;
    }

    private static double Speed(int speed, int? gateZ, double z) => gateZ is { } g && z >= g ? 2.0 * speed : speed;
}
