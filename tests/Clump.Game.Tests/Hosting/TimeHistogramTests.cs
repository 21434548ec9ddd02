/*
 * Checks a fixed-size histogram of frame times. Percentiles may be off by a tenth of a percent,
 * while count, mean and worst must be exact. A test feeds samples through Add and then reads the
 * figures back, and the last one measures allocation instead.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public class TimeHistogramTests
{
    /// <summary>
    /// With 1000 samples, 990 lie below 40 ms, so 0.99 falls right on the boundary and must already
    /// read 40, not 16.68.
    /// </summary>
    [Theory]
    [InlineData(0.5, 8.0)]
    [InlineData(0.95, 16.68)]
    [InlineData(0.99, 40.0)]
    public void Percentiles_come_out_within_a_tenth_of_a_percent_and_count_mean_and_worst_exactly(double q, double expected)
    {
        var h = new TimeHistogram();
        // 1000 frames: 900 of 8 ms, 90 just past a 60 Hz frame, 10 of 40 ms.
        for (var i = 0; i < 900; i++)
            h.Add(8.0);
        for (var i = 0; i < 90; i++)
            h.Add(16.68);
        for (var i = 0; i < 10; i++)
            h.Add(40.0);

        Assert.InRange(h.Percentile(q), expected * 0.999, expected * 1.001);
        Assert.Equal(1000, h.Count);
        Assert.Equal((900 * 8.0 + 90 * 16.68 + 10 * 40.0) / 1000, h.MeanMs, 9);
        Assert.Equal(40.0, h.MaxMs);
    }

    [Fact]
    public void Odd_durations_land_in_the_end_bins_and_an_empty_histogram_reads_zero()
    {
        var h = new TimeHistogram();
        Assert.Equal(0, h.Percentile(0.5));

        h.Add(double.NaN);
        h.Add(-3);
        h.Add(1e-7);
        h.Add(50_000);

        Assert.Equal(4, h.Count);
        Assert.True(h.Percentile(0.1) <= 0.001 * 1.001);
        // No tolerance here: the top percentile must give the recorded worst, although 50,000
        // shares the end bin.
        Assert.Equal(50_000, h.Percentile(1.0));
        Assert.Equal(50_000, h.MaxMs);
    }

    [Fact]
    public void A_long_run_keeps_the_same_memory()
    {
        var h = new TimeHistogram();
        // Warms the code up first, so one-time allocations stay out of the baseline.
        for (var i = 0; i < 1000; i++)
            h.Add(i % 40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100_000; i++)
            h.Add(i % 40);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
