namespace Clump.StageForge.Layout;

/// <summary>The kinds of course section.</summary>
public enum SectionKind
{
    /// <summary>A line of single blocks to follow.</summary>
    Trail,

    /// <summary>Prearranged sets side by side: pick one.</summary>
    SetRow,

    /// <summary>Single blocks spread over a band.</summary>
    Scatter,

    /// <summary>Rows of small sets with open corridors between them, staggered like a slalom.</summary>
    Gauntlet,
}
