namespace Clump.Engine.Tests;

/// <summary>Managed bytes a piece of code allocates on this thread, measured so that the runtime's own one-off work does not count.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes any of <paramref name="repeats"/> runs of <paramref name="work"/> allocated. The runtime
    /// recompiles hot code in the background and now and then allocates on the calling thread while it swaps it
    /// in; code that allocates by itself does so on every run, so the fewest still shows it.
    /// </summary>
    public static long Fewest(Action work, int repeats = 5)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < repeats; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
