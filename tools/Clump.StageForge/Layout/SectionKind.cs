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

    /// <summary>Rows of single blocks side by side across the course: they join together and widen the group.</summary>
    Row,

    /// <summary>Small packs of single blocks side by side with free lanes between: pick one, it widens the group.</summary>
    Cluster,
}
