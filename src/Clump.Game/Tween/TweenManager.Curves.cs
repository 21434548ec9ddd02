namespace Clump.Game.Tween;

// The ease curves: pure functions of (start, end, fraction) in single precision. Each takes the fraction
// as given; only linear and spring clamp it, so the others extrapolate outside 0..1.
public sealed partial class TweenManager
{
    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;
    private const float TwoPi = 6.2831855f;
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootPlusOne = 2.70158f;
    private const float BackInOutOvershoot = 2.5949094f;
    private const float BackInOutOvershootPlusOne = 3.5949094f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticPhase = 0.075f;

    /// <summary>The curve that <paramref name="easeType"/> names at (start, end, time); 0 for an unknown type.</summary>
    public static float GetEaseTypeValue(EaseType easeType, float start, float end, float time) => easeType switch
    {
        EaseType.Linear => linear(start, end, time),
        EaseType.Clerp => clerp(start, end, time),
        EaseType.Spring => spring(start, end, time),
        EaseType.EaseInQuad => easeInQuad(start, end, time),
        EaseType.EaseOutQuad => easeOutQuad(start, end, time),
        EaseType.EaseInOutQuad => easeInOutQuad(start, end, time),
        EaseType.EaseInCubic => easeInCubic(start, end, time),
        EaseType.EaseOutCubic => easeOutCubic(start, end, time),
        EaseType.EaseInOutCubic => easeInOutCubic(start, end, time),
        EaseType.EaseInQuart => easeInQuart(start, end, time),
        EaseType.EaseOutQuart => easeOutQuart(start, end, time),
        EaseType.EaseInOutQuart => easeInOutQuart(start, end, time),
        EaseType.EaseInQuint => easeInQuint(start, end, time),
        EaseType.EaseOutQuint => easeOutQuint(start, end, time),
        EaseType.EaseInOutQuint => easeInOutQuint(start, end, time),
        EaseType.EaseInSine => easeInSine(start, end, time),
        EaseType.EaseOutSine => easeOutSine(start, end, time),
        EaseType.EaseInOutSine => easeInOutSine(start, end, time),
        EaseType.EaseInExpo => easeInExpo(start, end, time),
        EaseType.EaseOutExpo => easeOutExpo(start, end, time),
        EaseType.EaseInOutExpo => easeInOutExpo(start, end, time),
        EaseType.EaseInCirc => easeInCirc(start, end, time),
        EaseType.EaseOutCirc => easeOutCirc(start, end, time),
        EaseType.EaseInOutCirc => easeInOutCirc(start, end, time),
        EaseType.EaseInBounce => easeInBounce(start, end, time),
        EaseType.EaseOutBounce => easeOutBounce(start, end, time),
        EaseType.EaseInOutBounce => easeInOutBounce(start, end, time),
        EaseType.EaseInBack => easeInBack(start, end, time),
        EaseType.EaseOutBack => easeOutBack(start, end, time),
        EaseType.EaseInOutBack => easeInOutBack(start, end, time),
        EaseType.EaseInElastic => easeInElastic(start, end, time),
        EaseType.EaseOutElastic => easeOutElastic(start, end, time),
        EaseType.EaseInOutElastic => easeInOutElastic(start, end, time),
        _ => 0f,
    };

    // Whether the step may evaluate a curve for this type; records with any other type hold their values.
    private static bool IsKnownEaseType(EaseType easeType) => (uint)easeType <= (uint)EaseType.EaseInOutElastic;

    /// <summary>Straight interpolation with the fraction clamped to [0, 1].</summary>
    public static float linear(float start, float end, float value) => start + (end - start) * Clamp01(value);

    /// <summary>Interpolates an angle in degrees across the 0/360 seam the short way, without wrapping the result.</summary>
    public static float clerp(float start, float end, float value)
    {
        var d = end - start;
        if (d < -180f)
            return start + (360f - start + end) * value;
        if (d > 180f)
            return start - (360f - end + start) * value;
        return start + d * value;
    }

    /// <summary>Overshoots the end a little and settles on it; the fraction is clamped to [0, 1].</summary>
    public static float spring(float start, float end, float value)
    {
        var c = Clamp01(value);
        var shape = (MathF.Sin(c * Pi * (2.5f * c * c * c + 0.2f)) * MathF.Pow(1f - c, 2.2f) + c) * (1.2f * (1f - c) + 1f);
        return start + (end - start) * shape;
    }

    /// <summary>Quadratic, accelerating from rest.</summary>
    public static float easeInQuad(float start, float end, float value) => start + (end - start) * value * value;

    /// <summary>Quadratic, decelerating to rest.</summary>
    public static float easeOutQuad(float start, float end, float value) => start - (end - start) * value * (value - 2f);

    /// <summary>Quadratic, accelerating then decelerating.</summary>
    public static float easeInOutQuad(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start + 0.5f * d * u * u;
        var w = u - 1f;
        return start - 0.5f * d * (w * (w - 2f) - 1f);
    }

    /// <summary>Cubic, accelerating from rest.</summary>
    public static float easeInCubic(float start, float end, float value) => start + (end - start) * value * value * value;

    /// <summary>Cubic, decelerating to rest.</summary>
    public static float easeOutCubic(float start, float end, float value)
    {
        var w = value - 1f;
        return start + (end - start) * (w * w * w + 1f);
    }

    /// <summary>Cubic, accelerating then decelerating.</summary>
    public static float easeInOutCubic(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start + 0.5f * d * u * u * u;
        var w = u - 2f;
        return start + 0.5f * d * (w * w * w + 2f);
    }

    /// <summary>Quartic, accelerating from rest.</summary>
    public static float easeInQuart(float start, float end, float value) =>
        start + (end - start) * value * value * value * value;

    /// <summary>Quartic, decelerating to rest.</summary>
    public static float easeOutQuart(float start, float end, float value)
    {
        var w = value - 1f;
        return start - (end - start) * (w * w * w * w - 1f);
    }

    /// <summary>Quartic, accelerating then decelerating.</summary>
    public static float easeInOutQuart(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start + 0.5f * d * u * u * u * u;
        var w = u - 2f;
        return start - 0.5f * d * (w * w * w * w - 2f);
    }

    /// <summary>Quintic, accelerating from rest.</summary>
    public static float easeInQuint(float start, float end, float value) =>
        start + (end - start) * value * value * value * value * value;

    /// <summary>Quintic, decelerating to rest.</summary>
    public static float easeOutQuint(float start, float end, float value)
    {
        var w = value - 1f;
        return start + (end - start) * (w * w * w * w * w + 1f);
    }

    /// <summary>Quintic, accelerating then decelerating.</summary>
    public static float easeInOutQuint(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start + 0.5f * d * u * u * u * u * u;
        var w = u - 2f;
        return start + 0.5f * d * (w * w * w * w * w + 2f);
    }

    /// <summary>Quarter sine wave, accelerating from rest.</summary>
    public static float easeInSine(float start, float end, float value)
    {
        var d = end - start;
        return start + d - d * MathF.Cos(value * HalfPi);
    }

    /// <summary>Quarter sine wave, decelerating to rest.</summary>
    public static float easeOutSine(float start, float end, float value) =>
        start + (end - start) * MathF.Sin(value * HalfPi);

    /// <summary>Half cosine wave, accelerating then decelerating.</summary>
    public static float easeInOutSine(float start, float end, float value) =>
        start - 0.5f * (end - start) * (MathF.Cos(value * Pi) - 1f);

    /// <summary>Exponential, accelerating; starts just off the start value (d/1024).</summary>
    public static float easeInExpo(float start, float end, float value) =>
        start + (end - start) * MathF.Pow(2f, 10f * (value - 1f));

    /// <summary>Exponential, decelerating; ends just short of the end value (d/1024).</summary>
    public static float easeOutExpo(float start, float end, float value) =>
        start + (end - start) * (1f - MathF.Pow(2f, -10f * value));

    /// <summary>Exponential, accelerating then decelerating.</summary>
    public static float easeInOutExpo(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start + 0.5f * d * MathF.Pow(2f, 10f * (u - 1f));
        var w = u - 1f;
        return start + 0.5f * d * (2f - MathF.Pow(2f, -10f * w));
    }

    /// <summary>Circular, accelerating from rest.</summary>
    public static float easeInCirc(float start, float end, float value) =>
        start - (end - start) * (MathF.Sqrt(1f - value * value) - 1f);

    /// <summary>Circular, decelerating to rest.</summary>
    public static float easeOutCirc(float start, float end, float value)
    {
        var w = value - 1f;
        return start + (end - start) * MathF.Sqrt(1f - w * w);
    }

    /// <summary>Circular, accelerating then decelerating.</summary>
    public static float easeInOutCirc(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start - 0.5f * d * (MathF.Sqrt(1f - u * u) - 1f);
        var w = u - 2f;
        return start + 0.5f * d * (MathF.Sqrt(1f - w * w) + 1f);
    }

    /// <summary>Bounces off the start before leaving it: the mirror of <see cref="easeOutBounce"/>.</summary>
    public static float easeInBounce(float start, float end, float value)
    {
        var d = end - start;
        return start + d - easeOutBounce(0f, d, 1f - value);
    }

    /// <summary>Falls onto the end and bounces on it three times, each bounce smaller.</summary>
    public static float easeOutBounce(float start, float end, float value) => start + (end - start) * BounceShape(value);

    /// <summary>Bounces off the start in the first half and onto the end in the second.</summary>
    public static float easeInOutBounce(float start, float end, float value)
    {
        var d = end - start;
        if (value < 0.5f)
            return start + 0.5f * (d - easeOutBounce(0f, d, 1f - 2f * value));
        return start + 0.5f * d + 0.5f * easeOutBounce(0f, d, 2f * value - 1f);
    }

    /// <summary>Pulls back below the start before accelerating to the end.</summary>
    public static float easeInBack(float start, float end, float value) =>
        start + (end - start) * value * value * (BackOvershootPlusOne * value - BackOvershoot);

    /// <summary>Overshoots the end and comes back to it.</summary>
    public static float easeOutBack(float start, float end, float value)
    {
        var w = value - 1f;
        return start + (end - start) * (w * w * (BackOvershootPlusOne * w + BackOvershoot) + 1f);
    }

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    public static float easeInOutBack(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
            return start + 0.5f * d * u * u * (BackInOutOvershootPlusOne * u - BackInOutOvershoot);
        var w = u - 2f;
        return start + 0.5f * d * (w * w * (BackInOutOvershootPlusOne * w + BackInOutOvershoot) + 2f);
    }

    /// <summary>A growing oscillation that snaps to the end; exact at 0 and 1.</summary>
    public static float easeInElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f)
            return start;
        if (value == 1f)
            return start + d;
        var w = value - 1f;
        return start - d * MathF.Pow(2f, 10f * w) * MathF.Sin((w - ElasticPhase) * TwoPi / ElasticPeriod);
    }

    /// <summary>Shoots past the end and rings out around it; exact at 0 and 1.</summary>
    public static float easeOutElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f)
            return start;
        if (value == 1f)
            return start + d;
        return start + d + d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticPhase) * TwoPi / ElasticPeriod);
    }

    /// <summary>Rings up in the first half and out in the second; exact at 0 and 1.</summary>
    public static float easeInOutElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f)
            return start;
        var u = value * 2f;
        if (u == 2f)
            return start + d;
        var w = u - 1f;
        var ring = MathF.Sin((w - ElasticPhase) * TwoPi / ElasticPeriod);
        if (u < 1f)
            return start - 0.5f * d * MathF.Pow(2f, 10f * w) * ring;
        return start + d + 0.5f * d * MathF.Pow(2f, -10f * w) * ring;
    }

    /// <summary>A decaying shake of the given amplitude around 0; exactly 0 at 0 and 1.</summary>
    public static float punch(float amplitude, float value)
    {
        if (value == 0f || value == 1f)
            return 0f;
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TwoPi / ElasticPeriod);
    }

    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    // The thresholds are the single-precision values nearest 1/2.75 and 2/2.75; the third compares in double
    // so that the last bounce starts where the curve has always started it.
    private static float BounceShape(float v)
    {
        if (v < 0.36363637f)
            return 7.5625f * v * v;
        if (v < 0.72727275f)
        {
            var w = v - 0.54545456f;
            return 7.5625f * w * w + 0.75f;
        }
        if ((double)v < 0.9090909090909091)
        {
            var w = v - 0.8181818f;
            return 7.5625f * w * w + 0.9375f;
        }
        var last = v - 0.95454544f;
        return 7.5625f * last * last + 0.984375f;
    }
}
