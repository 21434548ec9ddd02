using Clump.StageForge.Layout;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Checks;

/// <summary>
/// The finish balls one steering line gathers: a group that slides sideways at a person's steady pace (10 units
/// per second) while the course runs at the stage's speed, always heading for the most worthwhile block it can
/// still reach, growing as sets join. The goal may ask only a share of that, so a stage whose blocks lie at
/// opposite walls does not pretend that all of them can be had.
/// </summary>
public static class LineReach
{
    /// <summary>Share of the reach a goal may ask for.</summary>
    public const double Share = 0.55;

    /// <summary>Share of the reach a goal may ask for when the hole slides.</summary>
    public const double SlidingShare = 0.45;

    private const double SidewaysSpeed = 10;
    private const double LookAhead = 30;
    private const double Step = 0.02;

    /// <summary>The highest goal a stage with this layout, speed and hole may ask for.</summary>
    public static int GoalCap(CoursePlan plan, int speed, bool holeMoves, int? gateZ = null) =>
        (int)Math.Floor((holeMoves ? SlidingShare : Share) * Reach(plan, speed, gateZ));

    /// <summary>Finish balls gathered along the greedy line; past a speed gate at <paramref name="gateZ"/> the course runs twice as fast.</summary>
    public static int Reach(CoursePlan plan, int speed, int? gateZ = null)
    {
        var sets = plan.Sections.SelectMany(s => s.Sets).ToList();
        var blocks = sets.SelectMany((set, i) => set.Blocks.Select(b => (Block: b, Set: i))).ToList();
        var taken = new bool[sets.Count];
        var gone = new bool[blocks.Count];
        var x = 0.0;
        var half = 0.5;
        var balls = 0;
        var end = plan.GoalZ - GoalClearance + 1;
        for (var z = (double)GroupStartZ; z <= end; z += Speed(speed, gateZ, z) * Step)
        {
            var forward = Speed(speed, gateZ, z);
            var front = z + half;
            double? target = null;
            var best = double.MinValue;
            for (var i = 0; i < blocks.Count; i++)
            {
                var (block, set) = blocks[i];
                if (gone[i] || taken[set])
                    continue;
                var ahead = block.Cell.Z - front;
                if (ahead < -1)
                {
                    gone[i] = true;
                    continue;
                }
                var sideways = Math.Max(0, Math.Abs(block.Cell.X - x) - half + 0.5);
                if (ahead <= 0.5 && sideways <= 0.5)
                {
                    // A set is gathered whole; a single block of a trail alone.
                    if (sets[set].Grouped)
                        taken[set] = true;
                    else
                        gone[i] = true;
                    balls += sets[set].Grouped ? sets[set].Balls : block.Balls;
                    half = Math.Max(half, Math.Min(4, (sets[set].Blocks.Max(b => b.Cell.X) - sets[set].Blocks.Min(b => b.Cell.X) + 1) / 2.0));
                    continue;
                }
                if (ahead > LookAhead || sideways > Math.Max(ahead, 0) / forward * SidewaysSpeed + 0.5)
                    continue;
                var score = (sets[set].Grouped ? sets[set].Balls : block.Balls) * 10 - ahead - sideways * 0.5;
                if (score > best)
                {
                    best = score;
                    target = block.Cell.X;
                }
            }
            if (target is { } t)
            {
                var limit = WallInner - half - 0.3;
                var goal = Math.Clamp(t, -limit, limit);
                var most = SidewaysSpeed * Step;
                x += Math.Clamp(goal - x, -most, most);
            }
        }
        return balls;
    }

    private static double Speed(int speed, int? gateZ, double z) => gateZ is { } g && z >= g ? 2.0 * speed : speed;
}
