using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;

namespace Clump.Engine.Physics;

/// <summary>
/// Keeps the broad phase's table of candidate pairs close to the pairs whose padded bounds still overlap. The library
/// drops parted pairs from only 1/128 of its table a step, and every step walks the whole table; a pile of rolling
/// balls leaves pairs behind far faster than that (measured at 600 finish balls without these sweeps: about 11,000
/// pairs, of which some 2,000 had overlapping bounds; with them, a full sweep finds about one pair in eight parted).
/// Running the library's own sweep a few more times a step drops them within a fraction of a second. Only pairs that
/// can no longer touch are dropped, so what the step computes is unchanged.
/// </summary>
internal static class PairPruning
{
    // Each sweep visits 1/128 of the table: with the library's own one, 9/128 a step, the whole table every 15 steps.
    private const int ExtraSweeps = 8;

    /// <summary>Runs the extra sweeps over <paramref name="world"/>'s candidate pairs; call it between steps.</summary>
    public static void Sweep(World world)
    {
        var tree = world.DynamicTree;
        for (var i = 0; i < ExtraSweeps; i++)
            PruneInvalidPairs(tree);
    }

    // The library's sweep is not public; the version it is bound to is pinned, and a test runs it.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PruneInvalidPairs")]
    private static extern void PruneInvalidPairs(DynamicTree tree);
}
