namespace Clump.LevelCheck.Forge;

/// <summary>What the stage generator says of a shipped stage asset.</summary>
public enum Verdict
{
    /// <summary>The generator makes exactly this asset and its checks pass.</summary>
    Passed,

    /// <summary>The generator's checks refuse the stage it makes for this number.</summary>
    Rejected,

    /// <summary>The shipped asset is not what the generator makes, so its checks do not speak for it.</summary>
    Differs,

    /// <summary>No asset is shipped for this number.</summary>
    Missing,
}
