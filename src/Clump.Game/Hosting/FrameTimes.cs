namespace Clump.Game.Hosting;

/// <summary>Real time each frame took, for the run report.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = new(4096);

    /// <summary>Adds one frame's duration.</summary>
    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>Count, mean, median, 95th percentile and worst frame, in milliseconds.</summary>
    public object Summary()
    {
        if (_milliseconds.Count == 0)
            return new { frames = 0 };
        var sorted = _milliseconds.OrderBy(m => m).ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return new
        {
            frames = sorted.Length,
            meanMs = Math.Round(sorted.Average(), 3),
            medianMs = Math.Round(At(0.5), 3),
            p95Ms = Math.Round(At(0.95), 3),
            maxMs = Math.Round(sorted[^1], 3),
        };
    }
}
