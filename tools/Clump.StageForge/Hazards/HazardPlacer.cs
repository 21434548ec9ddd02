using Clump.StageForge.Layout;
using Clump.StageForge.Randomness;
using Clump.StageForge.Tuning;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Hazards;

/// <summary>
/// Puts hazards into the free stretches between the block sections: never before the first section ends, with
/// two free rows on each side of a stretch, and never in the last rows before the goal, where the group lines up
/// with the hole. A pad goes on the way to the next blocks, and only where its boost is over before that line-up. Hazards draw from their own
/// random stream, so the blocks of a stage are the same with or without them.
/// </summary>
public static class HazardPlacer
{
    /// <summary>Rows before the goal line kept free of hazards.</summary>
    public const int LineUpRows = 16;

    private const int Margin = 3;
    private const int TwoRowStretch = 12;
    private const double LaneEdge = 9.5;

    /// <summary>The hazards of a stage laid out as <paramref name="plan"/>, with numbers <paramref name="curve"/>.</summary>
    public static List<Hazard> Place(CoursePlan plan, StageTuning tuning, HazardCurve curve, Pcg32 rng)
    {
        var placed = new List<Hazard>();
        if (curve.Kinds.Count == 0)
            return placed;
        foreach (var (a, b) in Stretches(plan))
        {
            var rows = b - a >= TwoRowStretch ? new[] { a + (b - a) / 4, b - (b - a) / 4 } : [(a + b) / 2];
            foreach (var z in rows)
            {
                if (curve.Introduced is { } fresh)
                {
                    if (placed.Count == 0 && Row(fresh, z, plan, tuning, curve, rng) is { } first)
                        placed.AddRange(first);
                    continue;
                }
                if (!rng.Chance(curve.Density))
                    continue;
                var kind = Choose(curve, placed, b - a, rng);
                if (kind is { } k && Row(k, z, plan, tuning, curve, rng) is { } row)
                    placed.AddRange(row);
            }
        }
        return placed;
    }

    /// <summary>The free stretches of rows (first, last) between sections and after the last one.</summary>
    public static IEnumerable<(int First, int Last)> Stretches(CoursePlan plan)
    {
        var sections = plan.Sections.OrderBy(s => s.StartZ).ToList();
        for (var i = 0; i < sections.Count; i++)
        {
            var end = sections[i].StartZ + sections[i].Depth - 1;
            var next = i + 1 < sections.Count ? sections[i + 1].StartZ - Margin : plan.GoalZ - LineUpRows;
            if (next - (end + Margin) >= 0)
                yield return (end + Margin, next);
        }
    }

    private static HazardKind? Choose(HazardCurve curve, List<Hazard> placed, int length, Pcg32 rng)
    {
        var open = curve.Kinds.Where(k => Allowed(k, curve, placed, length)).ToList();
        return open.Count == 0 ? null : open[rng.Between(0, open.Count - 1)];
    }

    private static bool Allowed(HazardKind kind, HazardCurve curve, List<Hazard> placed, int length) => kind switch
    {
        HazardKind.Pad => placed.Count(h => h.Kind == HazardKind.Pad) < curve.MaxPads,
        HazardKind.Gate => placed.All(h => h.Kind != HazardKind.Gate),
        HazardKind.RedBall => placed.All(h => h.Kind != HazardKind.RedBall),
        HazardKind.Spinner => length >= 2 * curve.SpinRadius,
        _ => true,
    };

    private static List<Hazard>? Row(HazardKind kind, int z, CoursePlan plan, StageTuning tuning, HazardCurve c, Pcg32 rng)
    {
        switch (kind)
        {
            case HazardKind.Post:
                return Posts(z, tuning.Difficulty, c, rng);
            case HazardKind.Bar:
            {
                var width = rng.Between(4, Math.Max(4, c.BarWidth));
                var side = rng.Between(-1, 1);
                var x = side == 0 ? rng.Between(-2, 2) : side * (WallInner - width / 2.0);
                return [new Hazard(HazardKind.Bar, x, z, width)];
            }
            case HazardKind.Shuttle:
            {
                var rail = c.RailLanes / 2.0;
                var most = (int)Math.Floor(LaneEdge - 0.5 - rail);
                var centre = most > 0 ? rng.Between(-most, most) : 0;
                var offset = rng.Between(-(int)rail, (int)rail);
                return [new Hazard(HazardKind.Shuttle, centre, z) with { Speed = c.ShuttleSpeed, Rail = rail, Offset = offset, Rightwards = rng.Chance(0.5) }];
            }
            case HazardKind.Spinner:
            {
                var most = (int)Math.Floor(LaneEdge - c.SpinRadius - 0.5);
                var angle = Math.Round(rng.NextDouble() * 2 * Math.PI, 3);
                var speed = rng.Chance(0.5) ? c.SpinSpeed : -c.SpinSpeed;
                return [new Hazard(HazardKind.Spinner, rng.Between(-most, most), z) with { Speed = speed, Radius = c.SpinRadius, Angle = angle }];
            }
            case HazardKind.Pad:
            {
                // The boost, its ramp-in and its ramp-out must be over before the group lines up with the hole.
                var travel = (tuning.Speed + c.PadSpeed) * (c.PadTime + 0.2) + (tuning.Speed + c.PadSpeed / 2) * 1.0;
                if (z + travel > plan.GoalZ - LineUpRows)
                    return null;
                // On the way to the next blocks, where a player heading for them runs over it.
                var next = plan.Sections.SelectMany(s => s.Sets).SelectMany(s => s.Blocks).Where(b => b.Cell.Z > z).MinBy(b => b.Cell.Z);
                var x = next is { } n ? Math.Clamp(n.Cell.X, -8, 8) : rng.Between(-6, 6);
                return [new Hazard(HazardKind.Pad, x, z, 3) with { Speed = c.PadSpeed, Time = c.PadTime }];
            }
            case HazardKind.Gate:
                return [new Hazard(HazardKind.Gate, 0, z, 21)];
            case HazardKind.Ball:
                return [new Hazard(HazardKind.Ball, rng.Between(-7, 7), z)];
            case HazardKind.RedBall:
                return [new Hazard(HazardKind.RedBall, rng.Between(-7, 7), z)];
            default:
                return null;
        }
    }

    // One to three posts, leaving an opening of the curve's width somewhere in the row.
    private static List<Hazard> Posts(int z, double d, HazardCurve c, Pcg32 rng)
    {
        var count = rng.Between(1, 1 + (int)Math.Round(2 * d));
        var openFrom = rng.Between(LaneMin, LaneMax - c.Opening + 1);
        var openTo = openFrom + c.Opening - 1;
        var posts = new List<Hazard>();
        for (var i = 0; i < count * 4 && posts.Count < count; i++)
        {
            var width = rng.Between(1, c.PostWidth);
            var left = rng.Between(LaneMin, LaneMax - width + 1);
            var right = left + width - 1;
            if (right >= openFrom - 1 && left <= openTo + 1)
                continue;
            if (posts.Any(p => right >= p.X - p.Width / 2.0 - 1.5 && left <= p.X + p.Width / 2.0 + 1.5))
                continue;
            posts.Add(new Hazard(HazardKind.Post, left + (width - 1) / 2.0, z, width));
        }
        return posts;
    }
}
