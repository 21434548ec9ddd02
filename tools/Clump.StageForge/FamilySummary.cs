using System.Globalization;
using Clump.StageForge.Stages;

namespace Clump.StageForge;

/// <summary>The load-relevant counts of one family, for the line the run prints.</summary>
public sealed class FamilySummary
{
    private readonly List<GeneratedStage> _stages = new();

    /// <summary>A summary for the family keyed <paramref name="key"/>.</summary>
    public FamilySummary(string key)
    {
        Key = key;
    }

    /// <summary>The family's key.</summary>
    public string Key { get; }

    /// <summary>The largest stage written.</summary>
    public GeneratedStage? Largest => _stages.MaxBy(s => s.Bytes.Length);

    /// <summary>Counts one stage in.</summary>
    public void Add(GeneratedStage stage) => _stages.Add(stage);

    /// <inheritdoc/>
    public override string ToString()
    {
        var ratio = _stages.Min(s => s.Balls / (double)s.Tuning.GoalCount);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Key,-17} {_stages.Count,3} stages  goal {_stages.Min(s => s.Tuning.GoalCount)}–{_stages.Max(s => s.Tuning.GoalCount)}  "
            + $"speed {_stages.Min(s => s.Tuning.Speed)}–{_stages.Max(s => s.Tuning.Speed)}  "
            + $"blocks {_stages.Min(s => s.Blocks)}–{_stages.Max(s => s.Blocks)}  objects {_stages.Min(s => s.Objects)}–{_stages.Max(s => s.Objects)}  "
            + $"hazards {_stages.Min(s => s.Hazards)}–{_stages.Max(s => s.Hazards)}  width at goal {_stages.Min(s => s.Walk.Width):F0}–{_stages.Max(s => s.Walk.Width):F0} (mean across {_stages.Min(s => s.Walk.MeanWidth):F1}–{_stages.Max(s => s.Walk.MeanWidth):F1})  balls/goal ≥ {ratio:F2}  largest {Largest!.Bytes.Length / 1024.0:F1} KiB ({Largest.Path})");
    }
}
