using Clump.StageForge.Randomness;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Layout;

/// <summary>
/// Lays out a course in two steps: first it composes sections, each aiming at the stage's section size, until
/// their balls reach the target; then it spreads them evenly between the first block row and the goal
/// clearance. If the sections do not fit with the stage's gap, it composes again with bigger (so fewer and
/// denser) sections and accepts a smaller gap, down to a gap the player can still react in.
/// </summary>
public sealed class CoursePlanner
{
    private const int MinGap = 4;
    private const int MaxSectionDepth = 30;

    private readonly double[] _densities = [1.0, 1.5, 2.25, 3.5];

    private readonly IReadOnlyList<ISectionBuilder> _builders;

    /// <summary>A planner choosing among <paramref name="builders"/>.</summary>
    public CoursePlanner(IReadOnlyList<ISectionBuilder> builders)
    {
        _builders = builders;
    }

    /// <summary>The layout of the stage with numbers <paramref name="tuning"/>.</summary>
    /// <exception cref="PlanException">The balls do not fit on the course.</exception>
    public CoursePlan Plan(StageTuning tuning, Pcg32 rng)
    {
        var dice = new BlockDice(tuning, rng);
        var goalZ = CourseGeometry.GoalZ(tuning.CourseLength);
        var rows = goalZ - CourseGeometry.GoalClearance - CourseGeometry.FirstBlockZ + 1;
        var tried = new List<string>();
        foreach (var density in _densities)
        {
            var sectionBalls = Math.Max(1, (int)Math.Round(tuning.SectionBalls * density));
            var sections = Compose(tuning, sectionBalls, rng, dice);
            var depth = sections.Sum(s => s.Depth);
            var floor = density == _densities[0] ? tuning.Gap : MinGap;
            if (depth + (sections.Count - 1) * floor <= rows)
                return new CoursePlan(goalZ, Spread(sections, rows, floor, rng));
            tried.Add($"{sections.Count} sections of {depth} rows");
        }
        throw new PlanException($"{tuning.TargetBalls} balls do not fit in {rows} rows (stage {tuning.Stage}; tried {string.Join(", ", tried)})");
    }

    private List<Section> Compose(StageTuning tuning, int sectionBalls, Pcg32 rng, BlockDice dice)
    {
        var sections = new List<Section>();
        var remaining = tuning.TargetBalls;
        while (remaining > 0)
        {
            // The first section is always a short trail, so every stage opens by teaching the steering.
            var opening = sections.Count == 0;
            var ask = Math.Min(remaining, opening ? Math.Min(sectionBalls, LayoutCurve.OpeningTrailBalls) : sectionBalls);
            var builder = opening ? _builders.First(b => b.Kind == SectionKind.Trail) : Choose(tuning, ask, rng);
            var section = builder.Build(new SectionRequest(0, ask, MaxSectionDepth, tuning, rng, dice));
            if (section.Balls <= 0)
                throw new PlanException($"a {builder.Kind} section asked for {ask} balls holds none (stage {tuning.Stage})");
            sections.Add(section);
            remaining -= section.Balls;
        }
        return sections;
    }

    // Even gaps over the free rows, each shortened by up to two rows at random so the rhythm is not mechanical;
    // the shortening never takes a gap below its floor, so the last section still ends inside the course.
    private static List<Section> Spread(List<Section> sections, int rows, int floor, Pcg32 rng)
    {
        var free = rows - sections.Sum(s => s.Depth);
        var even = sections.Count > 1 ? free / (sections.Count - 1) : 0;
        var placed = new List<Section>(sections.Count);
        var z = CourseGeometry.FirstBlockZ;
        foreach (var section in sections)
        {
            placed.Add(section.MovedTo(z));
            z += section.Depth + even - rng.Between(0, Math.Min(2, Math.Max(0, even - floor)));
        }
        return placed;
    }

    private ISectionBuilder Choose(StageTuning tuning, int ask, Pcg32 rng)
    {
        var fitting = _builders.Where(b => Weight(tuning.Mix, b.Kind) > 0 && b.Capacity(tuning) >= ask).ToList();
        if (fitting.Count == 0)
            return _builders.Where(b => Weight(tuning.Mix, b.Kind) > 0).MaxBy(b => b.Capacity(tuning))!;
        var total = fitting.Sum(b => Weight(tuning.Mix, b.Kind));
        var roll = rng.NextDouble() * total;
        foreach (var builder in fitting)
        {
            roll -= Weight(tuning.Mix, builder.Kind);
            if (roll < 0)
                return builder;
        }
        return fitting[^1];
    }

    private static double Weight(SectionMix mix, SectionKind kind) => kind switch
    {
        SectionKind.Trail => mix.Trail,
        SectionKind.SetRow => mix.SetRow,
        SectionKind.Scatter => mix.Scatter,
        SectionKind.Gauntlet => mix.Gauntlet,
        SectionKind.Row => mix.Row,
        SectionKind.Cluster => mix.Cluster,
        _ => 0,
    };
}
