namespace Clump.StageForge.Tuning;

/// <summary>Relative weights of the section kinds a family lays out; a weight of 0 leaves the kind out.</summary>
public sealed record SectionMix(double Trail, double SetRow, double Scatter, double Gauntlet, double Row = 0, double Cluster = 0);
