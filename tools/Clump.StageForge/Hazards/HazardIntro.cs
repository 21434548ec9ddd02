namespace Clump.StageForge.Hazards;

/// <summary>
/// From which stage of a family each hazard kind appears (0 = never), and how likely a free stretch of course
/// holds a hazard row at difficulty 0 and 1.
/// </summary>
public sealed record HazardIntro(int Posts, int Pads, int Shuttles, int Bars, int Spinners, int Balls, int RedBalls, int Gate,
    (double Easy, double Hard) Density)
{
    /// <summary>The stage from which <paramref name="kind"/> appears, 0 for never.</summary>
    public int From(HazardKind kind) => kind switch
    {
        HazardKind.Post => Posts,
        HazardKind.Pad => Pads,
        HazardKind.Shuttle => Shuttles,
        HazardKind.Bar => Bars,
        HazardKind.Spinner => Spinners,
        HazardKind.Ball => Balls,
        HazardKind.RedBall => RedBalls,
        HazardKind.Gate => Gate,
        _ => 0,
    };
}
