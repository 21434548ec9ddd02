using Clump.StageForge.Hazards;
using Clump.StageForge.Layout;
using Clump.StageForge.Tuning;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Checks;

/// <summary>
/// The rules the hazards of a stage must meet: every hazard stays between the walls, keeps clear of the loose
/// blocks' rows and of the line-up before the goal, and what they can cost at worst still leaves the goal its
/// spare balls.
/// </summary>
public static class HazardChecks
{
    /// <summary>Throws a <see cref="CheckException"/> naming <paramref name="asset"/> for the first rule broken.</summary>
    public static void Verify(string asset, StageTuning tuning, CoursePlan plan, IReadOnlyList<Hazard> hazards)
    {
        var blocks = plan.Sections.SelectMany(s => s.Sets).SelectMany(s => s.Blocks).ToList();
        var balls = blocks.Sum(b => b.Balls);
        var loss = HazardBudget.WorstLoss(hazards, plan);
        if (!HazardBudget.Fits(balls, loss, tuning.GoalCount))
            Fail(asset, $"hazards may cost {loss} of {balls} balls, leaving less than {HazardBudget.SpareRatio}× the goal {tuning.GoalCount}");
        foreach (var h in hazards)
        {
            var (min, max) = h.Sweep;
            if (min < -WallInner || max > WallInner)
                Fail(asset, $"{h.Kind} at ({h.X}, {h.Z}) reaches {min}…{max}, beyond the walls at ±{WallInner}");
            if (h.Z > plan.GoalZ - HazardPlacer.LineUpRows)
                Fail(asset, $"{h.Kind} at row {h.Z} stands in the line-up before the goal at {plan.GoalZ}");
            var reach = h.Kind == HazardKind.Spinner ? h.Radius + 0.5 : 0.5;
            if (blocks.Any(b => Math.Abs(b.Cell.Z - h.Z) < reach + 1.5))
                Fail(asset, $"{h.Kind} at ({h.X}, {h.Z}) stands within two rows of a loose block");
        }
    }

    private static void Fail(string asset, string problem) => throw new CheckException(asset, problem);
}
