namespace Clump.StageForge.Tuning;

/// <summary>
/// Difficulty curves: stage number to difficulty in [0, 1]. Each curve is a long ramp with a short sawtooth on
/// top, so a run of stages climbs and the stage after a peak lets the player breathe.
/// </summary>
public static class Curves
{
    /// <summary>
    /// Steady ramp over the whole family with a ten-stage sawtooth: every tenth stage is the hardest of its ten,
    /// the next one drops back. The first three stages stay gentle while the player learns to steer.
    /// </summary>
    public static Func<int, double> Steady(int count) => n =>
    {
        var ramp = Progress(n, count);
        var wave = (n - 1) % 10 / 9.0;
        var d = 0.82 * ramp + 0.18 * wave;
        return n <= 3 ? Math.Min(d, 0.04 * (n - 1)) : Clamp(d);
    };

    /// <summary>
    /// A front-loaded ramp (square root) with a five-stage cycle: the family gets demanding early, then plateaus,
    /// and every fifth stage is a peak.
    /// </summary>
    public static Func<int, double> FrontLoaded(int count) => n =>
    {
        var ramp = Math.Sqrt(Progress(n, count));
        var wave = (n - 1) % 5 / 4.0;
        return n <= 2 ? 0.05 * (n - 1) : Clamp(0.78 * ramp + 0.22 * wave);
    };

    private static double Progress(int n, int count) => count <= 1 ? 1.0 : (n - 1) / (double)(count - 1);

    private static double Clamp(double d) => Math.Clamp(d, 0.0, 1.0);
}
