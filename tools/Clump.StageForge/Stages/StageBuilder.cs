using Clump.StageForge.Checks;
using Clump.StageForge.Json;
using Clump.StageForge.Layout;
using Clump.StageForge.Pieces;
using Clump.StageForge.Randomness;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Stages;

/// <summary>Numbers, layout, piece, checks and bytes of one stage, from its family, number and the run's seed.</summary>
public sealed class StageBuilder
{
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
        var piece = PieceAssembler.Assemble(plan, tuning);
        StageChecks.Verify(path, tuning, piece);
        var bytes = AssetWriter.DataAsset(Schema.StageDataType, StageAsset.Fields(tuning, piece));
        var blocks = piece.SelfAndDescendants().Count(n => n.Tag == Schema.TagBlock);
        return new GeneratedStage(path, bytes, tuning, piece.SelfAndDescendants().Count(), blocks, StageChecks.CollectableBalls(piece));
    }
}
