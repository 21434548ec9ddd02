namespace Clump.StageForge.Randomness;

/// <summary>
/// Derives one generator per stage from the run's seed, the family and the stage number, so every stage has its
/// own stream: changing the rules of one family or one stage leaves all the others byte for byte as they were.
/// </summary>
public static class StageSeed
{
    /// <summary>The generator of stage <paramref name="stage"/> of the family keyed <paramref name="familyKey"/>.</summary>
    public static Pcg32 For(ulong seed, string familyKey, int stage)
    {
        var key = Fnv1a(familyKey);
        return new Pcg32(Mix(seed ^ Mix(key + (ulong)stage)), Mix(key ^ (ulong)stage));
    }

    // SplitMix64's finaliser: spreads nearby inputs (stage 7 and 8) over unrelated states.
    private static ulong Mix(ulong z)
    {
        unchecked
        {
            z += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    private static ulong Fnv1a(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash = unchecked(hash * 1099511628211UL);
        }
        return hash;
    }
}
