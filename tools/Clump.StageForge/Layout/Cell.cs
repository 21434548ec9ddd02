namespace Clump.StageForge.Layout;

/// <summary>A grid position on the course: lane x, row z.</summary>
public readonly record struct Cell(int X, int Z);
