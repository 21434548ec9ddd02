namespace Clump.Bench;

/// <summary>
/// The runtime compiles hot code again, better, after it has run a while, and a benchmark measured before that
/// reports the first compilation. Passes of a scenario repeat until two in a row agree on their median.
/// </summary>
public static class Tiering
{
    private const double Agreement = 0.05;
    private const int MinPasses = 3;
    private const int MaxPasses = 12;

    /// <summary>Runs <paramref name="pass"/> (returning its median time) until the last two agree within 5 %; returns the passes run.</summary>
    public static int WarmUp(Func<double> pass)
    {
        var previous = pass();
        for (var n = 2; n <= MaxPasses; n++)
        {
            var current = pass();
            if (n >= MinPasses && Math.Abs(current - previous) <= Agreement * Math.Max(current, previous))
                return n;
            previous = current;
        }
        return MaxPasses;
    }
}
