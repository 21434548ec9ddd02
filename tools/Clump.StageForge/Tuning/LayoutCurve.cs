namespace Clump.StageForge.Tuning;

/// <summary>
/// How the blocks of a stage are laid out, from its difficulty d in [0, 1] (the family's own curve) and the
/// family's base mix of sections. A block joins the group where it touches it, and blocks that touch one another
/// join together, so rows across the course and clusters make the group grow wide; trails make it long. Early
/// stages teach growing wide with rows, later ones mix in clusters and bigger sets:
/// <list type="table">
/// <item><term>trail, scatter</term><description>weight × (1 − 0.5 d): fewer single-file lines as the group grows</description></item>
/// <item><term>row</term><description>weight × (1.25 − 0.5 d); a row is 5 → 9 blocks across, up to 2 → 3 rows a section</description></item>
/// <item><term>cluster</term><description>weight × (0.5 + d); clusters 2 → 4 blocks wide, 2 → 3 deep, 2 → 3 side by side</description></item>
/// <item><term>set row</term><description>weight × (0.75 + 0.5 d)</description></item>
/// <item><term>gauntlet</term><description>weight as the family gives it</description></item>
/// <item><term>opening trail</term><description>at most 6 blocks, so the group starts wide soon after it learns to steer</description></item>
/// </list>
/// </summary>
public sealed record LayoutCurve
{
    /// <summary>Most finish balls the opening trail asks for.</summary>
    public const int OpeningTrailBalls = 6;

    /// <summary>The weights of the section kinds on this stage.</summary>
    public required SectionMix Mix { get; init; }

    /// <summary>Blocks side by side in one row.</summary>
    public required int RowWidth { get; init; }

    /// <summary>Most rows in one row section.</summary>
    public required int RowCount { get; init; }

    /// <summary>Widest cluster in blocks.</summary>
    public required int ClusterWidth { get; init; }

    /// <summary>Deepest cluster in rows.</summary>
    public required int ClusterDepth { get; init; }

    /// <summary>Most clusters side by side in one band.</summary>
    public required int ClustersPerBand { get; init; }

    /// <summary>The layout numbers at difficulty <paramref name="d"/> for a family with base mix <paramref name="mix"/>.</summary>
    public static LayoutCurve For(SectionMix mix, double d) => new()
    {
        Mix = new SectionMix(
            Trail: mix.Trail * (1 - 0.5 * d),
            SetRow: mix.SetRow * (0.75 + 0.5 * d),
            Scatter: mix.Scatter * (1 - 0.5 * d),
            Gauntlet: mix.Gauntlet,
            Row: mix.Row * (1.25 - 0.5 * d),
            Cluster: mix.Cluster * (0.5 + d)),
        RowWidth = (int)Math.Round(Lerp(5, 9, d)),
        RowCount = (int)Math.Round(Lerp(2, 3, d)),
        ClusterWidth = (int)Math.Round(Lerp(2, 4, d)),
        ClusterDepth = (int)Math.Round(Lerp(2, 3, d)),
        ClustersPerBand = (int)Math.Round(Lerp(2, 3, d)),
    };

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
