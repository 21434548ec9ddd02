namespace Clump.StageForge.Pieces;

/// <summary>
/// The materials the pieces draw with. Loose blocks are a light neutral so that the themed colour they take on
/// joining stands out; gem and bonus blocks glow a little so they read as worth going for.
/// </summary>
public static class MaterialLibrary
{
    /// <summary>Every material, in writing order.</summary>
    public static IReadOnlyList<MaterialDef> All() =>
    [
        new(Schema.MaterialFloor, (0.88, 0.9, 0.94), (0, 0, 0)),
        new(Schema.MaterialWall, (0.56, 0.62, 0.74), (0, 0, 0)),
        new(Schema.MaterialLooseBlock, (0.74, 0.79, 0.88), (0, 0, 0)),
        new(Schema.MaterialGemBlock, (0.2, 0.86, 0.96), (0.05, 0.25, 0.3)),
        new(Schema.MaterialBonusBlock, (1.0, 0.78, 0.2), (0.3, 0.2, 0.0)),
        new(Schema.MaterialPlayerBlock, (0.26, 0.56, 1.0), (0, 0, 0)),
        new(Schema.MaterialGoalLine, (1.0, 1.0, 1.0), (0, 0, 0), Lit: false),
        new(Schema.MaterialEndLine, (1.0, 0.84, 0.3), (0, 0, 0), Lit: false),
        new(Schema.MaterialFinishStrip, (0.98, 0.62, 0.36), (0, 0, 0)),
        new(Schema.MaterialHolePit, (0.1, 0.1, 0.14), (0, 0, 0)),
        .. Hazards.HazardPalette.All(),
    ];
}
