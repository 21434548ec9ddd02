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

    private readonly ulong _seed;
    private readonly CoursePlanner _planner = new([new TrailBuilder(), new SetRowBuilder(), new ScatterBuilder(), new GauntletBuilder()]);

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
        CoursePlan plan;
        try
        {
            plan = _planner.Plan(tuning, StageSeed.For(_seed, family.Key, stage));
        }
        catch (PlanException e)
        {
            throw new CheckException(path, e.Message);
        }
        var curve = HazardCurve.For(tuning, family.Traits.Hazards);
        var placed = HazardPlacer.Place(plan, tuning, curve, StageSeed.For(_seed, family.Key + "/hazards", stage));
        var balls = plan.Sections.Sum(s => s.Balls);
        var hazards = HazardBudget.Trim(placed, plan, balls, tuning.GoalCount);
        // The goal asks no more than one steering line can gather; blocks and hazards stay as they are.
        var gate = hazards.FirstOrDefault(h => h.Kind == HazardKind.Gate)?.Z;
        var cap = Math.Max(MinGoal, LineReach.GoalCap(plan, tuning.Speed, tuning.HoleMoves, gate));
        if (cap < tuning.GoalCount)
            tuning = TuningRules.WithGoal(tuning, cap);
        var piece = PieceAssembler.Assemble(plan, tuning, hazards);
        StageChecks.Verify(path, tuning, piece);
        HazardChecks.Verify(path, tuning, plan, hazards);
        var bytes = AssetWriter.DataAsset(Schema.StageDataType, StageAsset.Fields(tuning, piece));
        var blocks = piece.SelfAndDescendants().Count(n => n.Tag == Schema.TagBlock);
        return new GeneratedStage(path, bytes, tuning, piece.SelfAndDescendants().Count(), blocks, StageChecks.CollectableBalls(piece), hazards.Count);
    }
}
