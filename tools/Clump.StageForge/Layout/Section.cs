namespace Clump.StageForge.Layout;

/// <summary>One stretch of course from <see cref="StartZ"/> over <see cref="Depth"/> rows, with what stands on it.</summary>
public sealed record Section(int StartZ, int Depth, IReadOnlyList<BlockSet> Sets)
{
    /// <summary>Finish balls of the section's blocks.</summary>
    public int Balls => Sets.Sum(s => s.Balls);

    /// <summary>The same section with its first row at <paramref name="startZ"/>.</summary>
    public Section MovedTo(int startZ)
    {
        var dz = startZ - StartZ;
        var sets = Sets.Select(s => s with { Blocks = s.Blocks.Select(b => b with { Cell = b.Cell with { Z = b.Cell.Z + dz } }).ToArray() }).ToArray();
        return this with { StartZ = startZ, Sets = sets };
    }
}
