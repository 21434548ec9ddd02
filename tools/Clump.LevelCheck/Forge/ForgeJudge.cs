using Clump.LevelCheck.Stages;
using Clump.StageForge;
using Clump.StageForge.Checks;
using Clump.StageForge.Stages;

namespace Clump.LevelCheck.Forge;

/// <summary>
/// Rebuilds each stage with the generator and the seed the shipped assets were made with, runs the generator's
/// own checks, and compares the bytes with the asset the game will load.
/// </summary>
public sealed class ForgeJudge
{
    private readonly string _assetRoot;
    private readonly StageBuilder _builder = new(ForgeOptions.DefaultSeed);

    /// <summary>A judge of the assets under <paramref name="assetRoot"/> (the game's assets folder).</summary>
    public ForgeJudge(string assetRoot)
    {
        _assetRoot = assetRoot;
    }

    /// <summary>The generator's view of <paramref name="stage"/>; not safe to call from two threads at once.</summary>
    public ForgeView Judge(StageCase stage)
    {
        var file = Path.Combine(_assetRoot, stage.Path + ".json");
        if (!File.Exists(file))
            return new ForgeView(Verdict.Missing, $"{file} does not exist");
        GeneratedStage generated;
        try
        {
            generated = _builder.Build(stage.Family, stage.Number);
        }
        catch (CheckException e)
        {
            return new ForgeView(Verdict.Rejected, e.Message);
        }
        if (!File.ReadAllBytes(file).AsSpan().SequenceEqual(generated.Bytes))
            return new ForgeView(Verdict.Differs, "the shipped asset is not what StageForge makes", generated.Tuning.GoalCount, generated.Balls);
        return new ForgeView(Verdict.Passed, "", generated.Tuning.GoalCount, generated.Balls);
    }
}
