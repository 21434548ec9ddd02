using Clump.StageForge.Tuning;

namespace Clump.LevelCheck.Stages;

/// <summary>One stage to play: its family, its number, its resource path and the cohort whose players get it.</summary>
public sealed record StageCase(StageFamily Family, int Number, string Cohort)
{
    /// <summary>The stage asset's resource path ("StageData/AB_Stage_Gem/StageData_7").</summary>
    public string Path => Family.PathOf(Number);

    /// <summary>"Gem 7".</summary>
    public string Name => $"{Family.Key} {Number}";
}
