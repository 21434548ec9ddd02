namespace Clump.StageForge.Hazards;

/// <summary>
/// One placed hazard: its kind, centre lane <see cref="X"/> (a shuttle's rail centre, a spinner's hub) and row <see cref="Z"/>, its width in lanes, and the
/// numbers of its kind (speed, rail half-length, radius, starting angle or direction, boost time).
/// </summary>
public sealed record Hazard(HazardKind Kind, double X, int Z, int Width = 1)
{
    /// <summary>Shuttle: units per second; spinner: radians per second; pad: the boost's speed addition.</summary>
    public double Speed { get; init; }

    /// <summary>Shuttle: half the rail's length, so it travels X ± Rail.</summary>
    public double Rail { get; init; }

    /// <summary>Shuttle: where on its rail it starts, from the rail's centre.</summary>
    public double Offset { get; init; }

    /// <summary>Spinner: radius of its circle.</summary>
    public double Radius { get; init; }

    /// <summary>Spinner: starting angle in radians.</summary>
    public double Angle { get; init; }

    /// <summary>Shuttle: heading for the right end first.</summary>
    public bool Rightwards { get; init; }

    /// <summary>Pad: hold time of the boost in seconds.</summary>
    public double Time { get; init; }

    /// <summary>The lanes the hazard can ever cover, inclusive: its whole sweep for movers.</summary>
    public (double Min, double Max) Sweep => Kind switch
    {
        HazardKind.Shuttle => (X - Rail - Width / 2.0, X + Rail + Width / 2.0),
        HazardKind.Spinner => (X - Radius - 0.5, X + Radius + 0.5),
        HazardKind.Gate => (-10.5, 10.5),
        _ => (X - Width / 2.0, X + Width / 2.0),
    };
}
