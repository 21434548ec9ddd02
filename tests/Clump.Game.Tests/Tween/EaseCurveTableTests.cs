/*
 * Pins the curves that TweenManager.GetEaseTypeValue selects by EaseType to a table of reference
 * numbers. Each row names one curve and gives five results, which the test compares in order with
 * the values computed at the entries of Fractions. A change to a formula, or a type routed to the
 * wrong curve, shows up as a failure naming the type and the fraction.
 */
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

// Every curve from 1 to 3 at the fractions 0, 0.2, 0.45, 0.7 and 1; the expected values come from the
// curve formulas evaluated in double precision, so a float result must agree to about six digits.
public class EaseCurveTableTests
{
    /// <summary>
    /// The order is tied to the at0 to at100 parameters; adding or moving a fraction means changing
    /// each row and the expected array with it.
    /// </summary>
    private static readonly float[] Fractions = [0f, 0.2f, 0.45f, 0.7f, 1f];

    /// <summary>
    /// A value is 1 plus 2 times the eased fraction: EaseInQuad at 0.45 gives 1 + 2 * 0.2025 =
    /// 1.405. Clerp matches Linear because 1 to 3 is far less than half a turn. The exponential
    /// rows miss an end by design, such as 1 + 2 / 1024 = 1.001953, and the back, elastic and
    /// spring rows leave the range from 1 to 3 or pass its end on the way.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 1.000000f, 1.400000f, 1.900000f, 2.400000f, 3.000000f)]
    [InlineData(EaseType.Clerp, 1.000000f, 1.400000f, 1.900000f, 2.400000f, 3.000000f)]
    [InlineData(EaseType.Spring, 1.000000f, 2.114600f, 3.000693f, 3.044160f, 3.000000f)]
    [InlineData(EaseType.EaseInQuad, 1.000000f, 1.080000f, 1.405000f, 1.980000f, 3.000000f)]
    [InlineData(EaseType.EaseOutQuad, 1.000000f, 1.720000f, 2.395000f, 2.820000f, 3.000000f)]
    [InlineData(EaseType.EaseInOutQuad, 1.000000f, 1.160000f, 1.810000f, 2.640000f, 3.000000f)]
    [InlineData(EaseType.EaseInCubic, 1.000000f, 1.016000f, 1.182250f, 1.686000f, 3.000000f)]
    [InlineData(EaseType.EaseOutCubic, 1.000000f, 1.976000f, 2.667250f, 2.946000f, 3.000000f)]
    [InlineData(EaseType.EaseInOutCubic, 1.000000f, 1.064000f, 1.729000f, 2.784000f, 3.000000f)]
    [InlineData(EaseType.EaseInQuart, 1.000000f, 1.003200f, 1.082013f, 1.480200f, 3.000000f)]
    [InlineData(EaseType.EaseOutQuart, 1.000000f, 2.180800f, 2.816987f, 2.983800f, 3.000000f)]
    [InlineData(EaseType.EaseInOutQuart, 1.000000f, 1.025600f, 1.656100f, 2.870400f, 3.000000f)]
    [InlineData(EaseType.EaseInQuint, 1.000000f, 1.000640f, 1.036906f, 1.336140f, 3.000000f)]
    [InlineData(EaseType.EaseOutQuint, 1.000000f, 2.344640f, 2.899343f, 2.995140f, 3.000000f)]
    [InlineData(EaseType.EaseInOutQuint, 1.000000f, 1.010240f, 1.590490f, 2.922240f, 3.000000f)]
    [InlineData(EaseType.EaseInSine, 1.000000f, 1.097887f, 1.479188f, 2.092019f, 3.000000f)]
    [InlineData(EaseType.EaseOutSine, 1.000000f, 1.618034f, 2.298896f, 2.782013f, 3.000000f)]
    [InlineData(EaseType.EaseInOutSine, 1.000000f, 1.190983f, 1.843566f, 2.587785f, 3.000000f)]
    [InlineData(EaseType.EaseInExpo, 1.001953f, 1.007812f, 1.044194f, 1.250000f, 3.000000f)]
    [InlineData(EaseType.EaseOutExpo, 1.000000f, 2.500000f, 2.911612f, 2.984375f, 2.998047f)]
    [InlineData(EaseType.EaseInOutExpo, 1.000977f, 1.015625f, 1.500000f, 2.937500f, 2.999023f)]
    [InlineData(EaseType.EaseInCirc, 1.000000f, 1.040408f, 1.213943f, 1.571714f, 3.000000f)]
    [InlineData(EaseType.EaseOutCirc, 1.000000f, 2.200000f, 2.670329f, 2.907878f, 3.000000f)]
    [InlineData(EaseType.EaseInOutCirc, 1.000000f, 1.083485f, 1.564110f, 2.800000f, 3.000000f)]
    [InlineData(EaseType.EaseInBounce, 1.000000f, 1.120000f, 1.499688f, 1.638750f, 3.000000f)]
    [InlineData(EaseType.EaseOutBounce, 1.000000f, 1.605000f, 2.637812f, 2.861250f, 3.000000f)]
    [InlineData(EaseType.EaseInOutBounce, 1.000000f, 1.227500f, 1.924375f, 2.910000f, 3.000000f)]
    [InlineData(EaseType.EaseInBack, 1.000000f, 0.907099f, 0.803223f, 1.185735f, 3.000000f)]
    [InlineData(EaseType.EaseOutBack, 1.000000f, 2.411604f, 3.130505f, 3.160399f, 3.000000f)]
    [InlineData(EaseType.EaseInOutBack, 1.000000f, 0.814889f, 1.518812f, 3.157667f, 3.000000f)]
    [InlineData(EaseType.EaseInElastic, 1.000000f, 0.996094f, 1.022097f, 1.250000f, 3.000000f)]
    [InlineData(EaseType.EaseOutElastic, 1.000000f, 3.250000f, 3.088388f, 3.007812f, 3.000000f)]
    [InlineData(EaseType.EaseInOutElastic, 1.000000f, 1.015625f, 0.750000f, 3.031250f, 3.000000f)]
    public void Every_curve_passes_through_its_reference_values(EaseType type, float at0, float at20, float at45, float at70, float at100)
    {
        float[] expected = [at0, at20, at45, at70, at100];
        for (var i = 0; i < Fractions.Length; i++)
        {
            // A start other than 0 and a span other than 1 expose a curve that forgets to add the
            // start or scale by the span.
            var actual = TweenManager.GetEaseTypeValue(type, 1f, 3f, Fractions[i]);
            // The tolerance is absolute: wide enough for six-decimal table values and float
            // rounding, yet far below the 0.00195 by which the exponential curves miss their ends.
            Assert.True(MathF.Abs(expected[i] - actual) < 1e-5f, $"{type} at {Fractions[i]}: expected {expected[i]}, got {actual}");
        }
    }
}
