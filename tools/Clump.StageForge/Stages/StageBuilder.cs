using Clump.StageForge.Checks;
using Clump.StageForge.Hazards;
using Clump.StageForge.Json;
using Clump.StageForge.Layout;
using Clump.StageForge.Pieces;
using Clump.StageForge.Randomness;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Stages;

/// <summary>Numbers, layout, hazards, piece, checks and bytes of one stage, from its family, number and the run's seed.</summary>
public sealed class StageBuilder
{
    // The least goal a stage asks for, however little one line can gather.
    private const int MinGoal = 5;

    // Layouts tried before a stage whose group stays narrow fails the run.
    private const int LayoutAttempts = 8;

    private readonly ulong _seed;
    private readonly CoursePlanner _planner = new([new TrailBuilder(), new SetRowBuilder(), new ScatterBuilder(), new GauntletBuilder(), new RowBuilder(), new ClusterBuilder()]);

    /// <summary>A builder for the run seeded with <paramref name="seed"/>.</summary>
    public StageBuilder(ulong seed)
    {
        _seed = seed;
    }

    /// <summary>Stage <paramref name="stage"/> of <paramref name="family"/>, checked.</summary>
    /// <exception cref="CheckException">The stage breaks a rule.</exception>
    public GeneratedStage Build(StageFamily family, int stage)
    {
        var path = family.PathOf(stage);
        var tuning = TuningRules.For(family, stage);
        var curve = HazardCurve.For(tuning, family.Traits.Hazards);
        var rng = StageSeed.For(_seed, family.Key, stage);
        // A layout whose steering line stays a narrow column is laid out again, from the same stream drawn on.
        CoursePlan plan;
        List<Hazard> hazards;
        LineWalk walk;
        var attempt = 0;
        do
        {
            try
            {
                plan = _planner.Plan(tuning, rng);
            }
            catch (PlanException e)
            {
                throw new CheckException(path, e.Message);
            }
            var placed = HazardPlacer.Place(plan, tuning, curve, StageSeed.For(_seed, family.Key + "/hazards", stage));
            hazards = HazardBudget.Trim(placed, plan, plan.Sections.Sum(s => s.Balls), tuning.GoalCount);
            walk = LineReach.Walk(plan, tuning.Speed, hazards.FirstOrDefault(h => h.Kind == HazardKind.Gate)?.Z);
        }
        while (!WidthChecks.Wide(walk, tuning.Difficulty) && ++attempt < LayoutAttempts);
        // The goal asks no more than one steering line can bring over the hole past its hazards; blocks and hazards stay as they are.
        var cap = Math.Max(MinGoal, LineReach.GoalCap(walk, tuning.HoleMoves, tuning.HoleScale * CourseGeometry.HoleUnitWidth, hazards.Count));
        if (cap < tuning.GoalCount)
            tuning = TuningRules.WithGoal(tuning, cap);
        var piece = PieceAssembler.Assemble(plan, tuning, hazards);
        StageChecks.Verify(path, tuning, piece);
        HazardChecks.Verify(path, tuning, plan, hazards);
        WidthChecks.Verify(path, tuning, walk);
        var bytes = AssetWriter.DataAsset(Schema.StageDataType, StageAsset.Fields(tuning, piece));
        var blocks = piece.SelfAndDescendants().Count(n => n.Tag == Schema.TagBlock);
        return new GeneratedStage(path, bytes, tuning, piece.SelfAndDescendants().Count(), blocks, StageChecks.CollectableBalls(piece), hazards.Count, walk);
    }
}
