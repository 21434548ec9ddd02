using System.Numerics;

namespace Clump.Game.Tests;

/// <summary>Vector comparisons that allow for the rounding of parented transforms.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} within {tolerance}, but was {actual}");
    }
}
