using Clump.StageForge.Pieces;

namespace Clump.StageForge.Hazards;

/// <summary>
/// The hazards' materials. Obstacles take a danger colour chosen per colour theme to stand apart from the theme's
/// block colour and the pale floor, with a warning stripe round the middle; pads glow warm, the speed gate glows cyan.
/// </summary>
public static class HazardPalette
{
    public const string BoostPad = "BoostPad";
    public const string BoostArrow = "BoostArrow";
    public const string SpeedGate = "SpeedGate";
    public const string Rail = "HazardRail";
    public const string Hub = "SpinnerHub";
    public const string Ball = "GimmickBall";
    public const string RedBall = "RedBall";

    // Red where the theme's blocks are cool, dark slate with a yellow band where they are red or pink.
    private static readonly (double R, double G, double B) Danger = (0.91, 0.27, 0.24);
    private static readonly (double R, double G, double B) Slate = (0.2, 0.22, 0.31);
    private static readonly (double R, double G, double B) DarkBand = (0.13, 0.14, 0.18);
    private static readonly (double R, double G, double B) YellowBand = (1.0, 0.77, 0.24);
    private static readonly bool[] SlateThemes = [false, false, true, false, false, true, false, false, false, true];

    /// <summary>The obstacle body material of theme <paramref name="theme"/>.</summary>
    public static string Obstacle(int theme) => $"Obstacle_{theme}";

    /// <summary>The warning band material of theme <paramref name="theme"/>.</summary>
    public static string Band(int theme) => $"ObstacleBand_{theme}";

    /// <summary>Every hazard material, in writing order.</summary>
    public static IEnumerable<MaterialDef> All()
    {
        for (var t = 0; t < Schema.ThemeCount; t++)
        {
            var slate = SlateThemes[t];
            yield return new MaterialDef(Obstacle(t), slate ? Slate : Danger, (0, 0, 0));
            yield return new MaterialDef(Band(t), slate ? YellowBand : DarkBand, slate ? (0.25, 0.18, 0.0) : (0, 0, 0));
        }
        yield return new MaterialDef(BoostPad, (1.0, 0.62, 0.1), (0.45, 0.25, 0.0));
        yield return new MaterialDef(BoostArrow, (1.0, 0.97, 0.8), (0, 0, 0), Lit: false);
        yield return new MaterialDef(SpeedGate, (0.2, 0.9, 1.0), (0.05, 0.35, 0.45));
        yield return new MaterialDef(Rail, (0.35, 0.37, 0.45), (0, 0, 0));
        yield return new MaterialDef(Hub, (0.25, 0.27, 0.34), (0, 0, 0));
        yield return new MaterialDef(Ball, (0.95, 0.95, 0.97), (0, 0, 0));
        yield return new MaterialDef(RedBall, (1.0, 0.0, 0.0), (0.3, 0.0, 0.0));
    }
}
