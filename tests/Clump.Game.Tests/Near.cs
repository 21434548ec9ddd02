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

    /// <summary>The colour with its channels rounded to four decimals, to compare with colours written as 0.5333.</summary>
    public static Clump.Engine.Core.Rgba Colour(Clump.Engine.Core.Rgba c) =>
        new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));
}
