namespace Clump.StageForge.Layout;

/// <summary>What a loose block is.</summary>
public enum BlockKind
{
    /// <summary>A plain block worth one finish ball.</summary>
    Normal,

    /// <summary>A gem block: keeps its look when it joins and turns into a gem ball.</summary>
    Gem,

    /// <summary>A plain block worth several finish balls, drawn differently so the player goes for it.</summary>
    Bonus,
}
