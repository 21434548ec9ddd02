/*
 * Checks the edge behaviour of single TweenManager curves: clamping, the 360 degree seam,
 * overshoot, end values and unknown types. Most tests call a curve directly with simple ranges so
 * the expected number can be worked out by hand; the elastic and unknown-type tests go through
 * GetEaseTypeValue.
 */
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

public class EaseCurveTests
{
    [Theory]
    [InlineData(1.5f, 10f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 2.5f)]
    public void Linear_clamps_the_fraction_to_the_unit_range(float value, float expected)
    {
        Assert.Equal(expected, TweenManager.linear(0f, 10f, value));
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up, so halfway is 360, not 0. From 10 to 350 it
    /// is 20 down, giving 0. A difference of exactly 180 is not shifted and runs straight to the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 180f, 0.5f, 90f)]
    [InlineData(180f, 0f, 0.5f, 90f)]
    public void Clerp_crosses_the_seam_the_short_way_without_wrapping(float start, float end, float value, float expected)
    {
        Assert.Equal(expected, TweenManager.clerp(start, end, value));
    }

    /// <summary>
    /// The first arc is 7.5625 * t * t, so 0.25 gives 0.47265625; the later values lie on the
    /// smaller rebounds.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.47265625f)]
    [InlineData(0.5f, 0.765625f)]
    [InlineData(0.75f, 0.97265625f)]
    [InlineData(1f, 1f)]
    public void Out_bounce_lands_on_its_known_heights(float value, float expected)
    {
        Assert.Equal(expected, TweenManager.easeOutBounce(0f, 1f, value));
    }

    [Fact]
    public void Back_curves_overshoot_by_about_a_tenth()
    {
        Assert.Equal(1.0876975f, TweenManager.easeOutBack(0f, 1f, 0.5f), 6);
        // The peak lies near 0.58, and the ease-in curve mirrors it at 0.42.
        Assert.Equal(1.1f, TweenManager.easeOutBack(0f, 1f, 0.58f), 2);
        Assert.Equal(-0.1f, TweenManager.easeInBack(0f, 1f, 0.42f), 2);
        Assert.True(TweenManager.easeOutBack(0f, 1f, 0.58f) > TweenManager.easeOutBack(0f, 1f, 0.5f));
    }

    /// <summary>
    /// The missing part is 2^-10 of the span, or half that for the in-out curve: 4 / 2048 on a span
    /// of 4. Code that needs the exact end cannot rely on these curves for it.
    /// </summary>
    [Fact]
    public void Exponential_curves_stop_just_short_of_their_ends()
    {
        Assert.Equal(0.0009765625f, TweenManager.easeInExpo(0f, 1f, 0f));
        Assert.Equal(0.9990234f, TweenManager.easeOutExpo(0f, 1f, 1f), 6);
        Assert.Equal(2f + 4f / 2048f, TweenManager.easeInOutExpo(2f, 6f, 0f));
    }

    [Theory]
    [InlineData(EaseType.EaseInElastic)]
    [InlineData(EaseType.EaseOutElastic)]
    [InlineData(EaseType.EaseInOutElastic)]
    public void Elastic_curves_are_exact_at_both_ends(EaseType type)
    {
        Assert.Equal(2f, TweenManager.GetEaseTypeValue(type, 2f, 7f, 0f));
        Assert.Equal(7f, TweenManager.GetEaseTypeValue(type, 2f, 7f, 1f));
    }

    [Fact]
    public void Spring_overshoots_mid_way_and_settles_exactly_on_the_end()
    {
        Assert.Equal(0f, TweenManager.spring(0f, 1f, 0f));
        Assert.Equal(1.051f, TweenManager.spring(0f, 1f, 0.5f), 3);
        Assert.Equal(1f, TweenManager.spring(0f, 1f, 1f));
        // A fraction above 1 is clamped, so a late frame cannot push the spring past its end.
        Assert.Equal(1f, TweenManager.spring(0f, 1f, 1.7f));
    }

    [Theory]
    [InlineData(33)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Unknown_ease_type_gives_zero_not_the_start(int type)
    {
        Assert.Equal(0f, TweenManager.GetEaseTypeValue((EaseType)type, 5f, 9f, 0.5f));
    }

    [Fact]
    public void Punch_is_zero_at_both_ends_and_shakes_between()
    {
        Assert.Equal(0f, TweenManager.punch(3f, 0f));
        Assert.Equal(0f, TweenManager.punch(3f, 1f));
        // Amplitude 2 is damped by 2^(-10 * 0.1) = 0.5 and multiplied by a sine with a period of
        // 0.3.
        Assert.Equal(2f * 0.5f * MathF.Sin(0.1f * 6.2831855f / 0.3f), TweenManager.punch(2f, 0.1f), 6);
    }
}
