namespace Clump.StageForge.Layout;

/// <summary>The cells of a block set relative to its back-left corner; x across, z forward.</summary>
public sealed record Shape(IReadOnlyList<Cell> Cells)
{
    /// <summary>Lanes the shape spans.</summary>
    public int Width => Cells.Max(c => c.X) + 1;

    /// <summary>Rows the shape spans.</summary>
    public int Depth => Cells.Max(c => c.Z) + 1;
}
