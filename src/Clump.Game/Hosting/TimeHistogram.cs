namespace Clump.Game.Hosting;

/// <summary>
/// Durations counted in fixed bins, each 0.1 % wider than the one before, from 1 µs to 10 s: a run of any length
/// keeps the same 130 KB, and percentiles come out within 0.1 %, fine enough to tell a frame paced at 60 Hz
/// (16.67 ms) from one a tenth of a millisecond late. Count, mean and worst are exact.
/// </summary>
public sealed class TimeHistogram
{
    private const double FirstMs = 0.001;
    private const double LastMs = 10_000;
    private static readonly double Growth = Math.Log(1.001);

    private readonly long[] _bins = new long[(int)Math.Ceiling(Math.Log(LastMs / FirstMs) / Growth) + 1];
    private double _sum;

    /// <summary>Durations added.</summary>
    public long Count { get; private set; }

    /// <summary>The longest duration added, in milliseconds.</summary>
    public double MaxMs { get; private set; }

    /// <summary>The mean duration, in milliseconds (0 when empty).</summary>
    public double MeanMs => Count == 0 ? 0 : _sum / Count;

    /// <summary>Counts one duration; below 1 µs counts as 1 µs, above 10 s as 10 s (the worst is kept exactly).</summary>
    public void Add(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0)
            milliseconds = 0;
        _bins[Bin(milliseconds)]++;
        _sum += milliseconds;
        Count++;
        MaxMs = Math.Max(MaxMs, milliseconds);
    }

    /// <summary>The duration below which a share <paramref name="q"/> (0–1) of those added lie, in milliseconds (0 when empty).</summary>
    public double Percentile(double q)
    {
        if (Count == 0)
            return 0;
        var rank = Math.Min(Count - 1, (long)(q * Count));
        long seen = 0;
        for (var i = 0; i < _bins.Length; i++)
        {
            seen += _bins[i];
            // The last bin holds everything above its start: its durations are told by the worst alone.
            if (seen > rank)
                return i == _bins.Length - 1 ? MaxMs : Math.Min(MaxMs, FirstMs * Math.Exp((i + 0.5) * Growth));
        }
        return MaxMs;
    }

    private int Bin(double milliseconds)
    {
        if (milliseconds <= FirstMs)
            return 0;
        return Math.Min(_bins.Length - 1, (int)(Math.Log(milliseconds / FirstMs) / Growth));
    }
}
