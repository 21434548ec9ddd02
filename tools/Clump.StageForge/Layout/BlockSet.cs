namespace Clump.StageForge.Layout;

/// <summary>Loose blocks placed together: a prearranged set collected as one when <see cref="Grouped"/>, else singles.</summary>
public sealed record BlockSet(IReadOnlyList<LooseBlock> Blocks, bool Grouped)
{
    /// <summary>Finish balls of all the blocks.</summary>
    public int Balls => Blocks.Sum(b => b.Balls);
}
