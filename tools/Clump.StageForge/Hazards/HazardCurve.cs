using Clump.StageForge.Tuning;

namespace Clump.StageForge.Hazards;

/// <summary>
/// The hazard numbers of one stage, from its difficulty d in [0, 1] (the family's own curve) and the family's
/// introductions. Early stages teach, late stages demand:
/// <list type="table">
/// <item><term>density</term><description>chance that a free stretch holds a hazard row: the family's easy → hard</description></item>
/// <item><term>opening</term><description>free lanes a row of posts leaves side by side: 10 → 4</description></item>
/// <item><term>post width</term><description>widest post: 1 → 3 lanes; bars 4 → 7 lanes</description></item>
/// <item><term>shuttles</term><description>3 → 8 units per second, on rails 6 → 14 lanes long</description></item>
/// <item><term>spinners</term><description>1 → 2.4 radians per second, radius 1.5 → 2.5</description></item>
/// <item><term>pads</term><description>boost of 8 → 12 units per second for 2 → 3 s; one pad, two from d 0.6</description></item>
/// <item><term>gate</term><description>the speed-up family only, and only where the course runs at 16 or slower</description></item>
/// </list>
/// The stage a kind is introduced at shows it alone, once, so the player meets it before it is mixed in.
/// </summary>
public sealed record HazardCurve
{
    /// <summary>Fastest base speed a gate may double.</summary>
    public const int GateSpeedLimit = 16;

    /// <summary>The kinds this stage may use, newest last.</summary>
    public required IReadOnlyList<HazardKind> Kinds { get; init; }

    /// <summary>A kind first met on this stage, shown alone; null when none is new.</summary>
    public HazardKind? Introduced { get; init; }

    /// <summary>Chance that a free stretch holds a hazard row.</summary>
    public required double Density { get; init; }

    /// <summary>Free lanes side by side a row leaves open.</summary>
    public required int Opening { get; init; }

    /// <summary>Widest post in lanes.</summary>
    public required int PostWidth { get; init; }

    /// <summary>Widest bar in lanes.</summary>
    public required int BarWidth { get; init; }

    /// <summary>Shuttle speed, units per second.</summary>
    public required double ShuttleSpeed { get; init; }

    /// <summary>Shuttle rail length in lanes.</summary>
    public required int RailLanes { get; init; }

    /// <summary>Spinner speed, radians per second.</summary>
    public required double SpinSpeed { get; init; }

    /// <summary>Spinner radius.</summary>
    public required double SpinRadius { get; init; }

    /// <summary>Pad boost speed addition.</summary>
    public required double PadSpeed { get; init; }

    /// <summary>Pad boost hold time in seconds.</summary>
    public required double PadTime { get; init; }

    /// <summary>Most pads on the stage.</summary>
    public required int MaxPads { get; init; }

    /// <summary>The hazard numbers of <paramref name="tuning"/>'s stage under <paramref name="intro"/>.</summary>
    public static HazardCurve For(StageTuning tuning, HazardIntro intro)
    {
        var d = tuning.Difficulty;
        var stage = tuning.Stage;
        var kinds = new List<HazardKind>();
        HazardKind? introduced = null;
        foreach (var kind in Enum.GetValues<HazardKind>())
        {
            var from = intro.From(kind);
            if (from <= 0 || stage < from || (kind == HazardKind.Gate && tuning.Speed > GateSpeedLimit))
                continue;
            kinds.Add(kind);
            if (stage == from && kind != HazardKind.Gate)
                introduced = kind;
        }
        return new HazardCurve
        {
            Kinds = kinds,
            Introduced = introduced,
            Density = Lerp(intro.Density.Easy, intro.Density.Hard, d),
            Opening = (int)Math.Round(Lerp(10, 4, d)),
            PostWidth = (int)Math.Round(Lerp(1, 3, d)),
            BarWidth = (int)Math.Round(Lerp(4, 7, d)),
            ShuttleSpeed = Math.Round(Lerp(3, 8, d), 1),
            RailLanes = (int)Math.Round(Lerp(6, 14, d)),
            SpinSpeed = Math.Round(Lerp(1, 2.4, d), 2),
            SpinRadius = Math.Round(Lerp(1.5, 2.5, d) * 2) / 2,
            PadSpeed = Math.Round(Lerp(8, 12, d)),
            PadTime = Math.Round(Lerp(2, 3, d), 1),
            MaxPads = d < 0.6 ? 1 : 2,
        };
    }

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
