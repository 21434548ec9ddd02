using Clump.StageForge.Checks;
using Clump.StageForge.Hazards;
using Clump.StageForge.Json;
using Clump.StageForge.Pieces;
using Clump.StageForge.Stages;
using Clump.StageForge.Tuning;

namespace Clump.StageForge;

/// <summary>One generation run: the shared templates and materials, the hazard templates, then every stage of every family, then the output checks.</summary>
public sealed class Forge
{
    private readonly ForgeOptions _options;
    private readonly TextWriter _out;

    /// <summary>A run with <paramref name="options"/>, reporting to <paramref name="output"/>.</summary>
    public Forge(ForgeOptions options, TextWriter output)
    {
        _options = options;
        _out = output;
    }

    /// <summary>Writes everything; throws a <see cref="CheckException"/> at the first rule broken.</summary>
    public void Run()
    {
        var output = new AssetOutput(_options.OutputRoot);
        foreach (var material in MaterialLibrary.All())
            output.Write(material.Path, AssetWriter.DataAsset(Schema.MaterialType, material.Fields));
        output.Write(Schema.PlayerBlockPath, AssetWriter.Template(PlayerPrefab.Build()));
        foreach (var (path, root) in HazardLibrary.All())
            output.Write(path, AssetWriter.Template(root));
        var builder = new StageBuilder(_options.Seed);
        var families = Families.All();
        foreach (var family in families)
        {
            var summary = new FamilySummary(family.Key);
            for (var stage = 1; stage <= family.Count; stage++)
            {
                var generated = builder.Build(family, stage);
                output.Write(generated.Path, generated.Bytes);
                summary.Add(generated);
            }
            _out.WriteLine(summary);
        }
        OutputChecks.Verify(output, families);
        _out.WriteLine($"wrote {output.Paths.Count} assets under {output.Root} (seed {_options.Seed})");
    }
}
