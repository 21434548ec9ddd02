/*
 * Checks what a tween writes on which frame: start and end values, delays, time scale and pause.
 * Each test steps a fresh TweenScene by quarter seconds and reads the transform back. A step
 * writes the value for the time gathered so far, and the time of that frame shows in the next
 * write. At normal speed, step n therefore shows the tween at (n − 1) × 0.25 s, and the expected
 * numbers follow from that count.
 */
using System.Numerics;
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

public class TweenTimingTests
{
    /// <summary>
    /// The scale goes from 1 to 3, a change of 2. The exponential curves do not begin at zero:
    /// ease-in starts at 2^-10 of the change, which adds 2/1024, and in-out at half of that,
    /// 2/2048.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 1f)]
    [InlineData(EaseType.EaseOutBack, 1f)]
    [InlineData(EaseType.EaseInExpo, 1f + 2f / 1024f)]
    [InlineData(EaseType.EaseInOutExpo, 1f + 2f / 2048f)]
    public void First_step_writes_the_curve_at_elapsed_time_zero(EaseType type, float expected)
    {
        using var s = new TweenScene();
        var target = s.Add();
        s.Tweens.ScaleEase(target, type, Vector3.One, new Vector3(3f), 1f);

        s.Step();

        Assert.Equal(new Vector3(expected), target.Transform.LocalScale);
    }

    [Fact]
    public void Linear_tween_advances_by_the_frame_time_and_lands_exactly_on_the_end_then_calls_back_once()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var calls = 0;
        s.Tweens.PositionEase(target, EaseType.Linear, Vector3.Zero, new Vector3(4f, 0f, -8f), 1f, false, false, () => calls++);

        s.Step(3);
        Assert.Equal(new Vector3(2f, 0f, -4f), target.Transform.Position);
        // The fifth step in all reaches 1 s: it writes the end, calls back and drops the tween, so
        // the four further steps find nothing to call.
        s.Step(2);
        Assert.Equal(new Vector3(4f, 0f, -8f), target.Transform.Position);
        Assert.Equal(1, calls);
        Assert.False(s.Tweens.IsTargetObject(target));
        s.Step(4);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Curve_that_falls_short_of_its_end_still_ends_exactly_on_it()
    {
        using var s = new TweenScene();
        var target = s.Add();
        // At full time this curve stands at 1 − 2^-10 of its change, which would leave the third
        // component about 977 short of 1e6, so the end value itself has to be written.
        s.Tweens.ScaleEase(target, EaseType.EaseOutExpo, Vector3.Zero, new Vector3(0.3f, 7f, 1e6f), 0.5f);

        s.Step(3);

        Assert.Equal(new Vector3(0.3f, 7f, 1e6f), target.Transform.LocalScale);
    }

    [Fact]
    public void Zero_duration_writes_the_end_value_and_calls_back_on_the_first_step()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var called = false;
        // Zero duration counts as finished at elapsed time zero, so the bounce curve leaves no
        // trace in the result.
        s.Tweens.ScaleEase(target, EaseType.EaseInOutBounce, new Vector3(5f), 0f, () => called = true);

        s.Step();

        Assert.Equal(new Vector3(5f), target.Transform.LocalScale);
        Assert.True(called);
    }

    [Fact]
    public void Delay_writes_nothing_and_its_overshoot_counts_towards_the_tween()
    {
        using var s = new TweenScene();
        var target = s.Add();
        target.Transform.Position = new Vector3(7f, 1f, 2f);
        // The 0.1 is the delay and the 1 after it the duration; ScaleEaseDelay and
        // PositionEaseDelay take these two the other way round.
        s.Tweens.PositionXYZEaseDelay(target, EaseType.Linear, TweenType.PositionX, 0f, 10f, 0.1f, 1f, false, false);

        s.Step();
        Assert.Equal(new Vector3(7f, 1f, 2f), target.Transform.Position);
        // Elapsed time is now 0.25 s, 0.15 s past the delay, so X is 10 × 0.15 = 1.5; a tween that
        // began afresh here would write 0. The check allows for rounding because 0.1 has no exact
        // binary form.
        s.Step();
        Assert.Equal(1.5f, target.Transform.Position.X, 5);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(target.Transform.Position.Y, target.Transform.Position.Z));
    }

    [Fact]
    public void Delayed_scale_starts_from_the_scale_read_at_the_call()
    {
        using var s = new TweenScene();
        var target = s.Add();
        target.Transform.LocalScale = new Vector3(0.5f);
        s.Tweens.ScaleEaseDelay(target, EaseType.Linear, Vector3.One, 1f, 0.1f);
        // Must not become the start value: with 9 as the start, the second step would give 7.8
        // instead of 0.575.
        target.Transform.LocalScale = new Vector3(9f);

        s.Step();
        Assert.Equal(new Vector3(9f), target.Transform.LocalScale);
        s.Step();
        Assert.Equal(0.5f + 0.5f * 0.15f, target.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Delayed_position_starts_from_the_position_read_at_the_call()
    {
        using var s = new TweenScene();
        var target = s.Add();
        s.Tweens.PositionEaseDelay(target, EaseType.Linear, new Vector3(0f, 4f, 0f), 1f, 0.25f, true, false);
        target.Transform.LocalPosition = new Vector3(3f, 3f, 3f);

        // The second step falls exactly on the end of the delay, which already counts as started:
        // it writes the start position, zero, over the 3s.
        s.Step(2);

        Assert.Equal(Vector3.Zero, target.Transform.LocalPosition);
    }

    [Fact]
    public void Time_scale_zero_freezes_running_tweens_and_their_delays()
    {
        using var s = new TweenScene();
        var running = s.Add("Running");
        var waiting = s.Add("Waiting");
        s.Tweens.ScaleEase(running, EaseType.Linear, Vector3.Zero, new Vector3(4f), 1f);
        s.Tweens.ScaleEaseDelay(waiting, EaseType.Linear, new Vector3(5f), 1f, 1f);
        s.Step(2);

        s.Clock.TimeScale = 0f;
        // The last write was 1, at 0.25 s. The first frozen frame still shows the time gathered
        // before it and writes 2; the other nineteen add nothing.
        s.Step(20);
        Assert.Equal(new Vector3(2f), running.Transform.LocalScale);
        Assert.Equal(Vector3.One, waiting.Transform.LocalScale);

        s.Clock.TimeScale = 1f;
        s.Step(2);
        Assert.Equal(new Vector3(3f), running.Transform.LocalScale);
        // The waiting tween has now gathered its full second of delay and writes its start, 1; the
        // next step gives 1 + 4 × 0.25 = 2.
        s.Step();
        Assert.Equal(Vector3.One, waiting.Transform.LocalScale);
        s.Step();
        Assert.Equal(new Vector3(2f), waiting.Transform.LocalScale);
    }

    [Fact]
    public void Time_scale_stretches_durations()
    {
        using var s = new TweenScene();
        var target = s.Add();
        s.Clock.TimeScale = 0.5f;
        s.Tweens.ScaleEase(target, EaseType.Linear, Vector3.Zero, new Vector3(8f), 1f);

        // Each frame counts for 0.125 s, so the fifth step shows 0.5 s, half of the way to 8. At
        // normal speed the tween would have ended.
        s.Step(5);

        Assert.Equal(new Vector3(4f), target.Transform.LocalScale);
    }

    [Fact]
    public void Pause_holds_every_tween_whatever_the_time_scale_and_resumes_where_it_was()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var called = false;
        s.Tweens.ScaleEase(target, EaseType.Linear, Vector3.Zero, new Vector3(4f), 1f, () => called = true);
        s.Step(2);

        s.Tweens.SetIsPause(true);
        // A pause holds the write as well as the time, so the scale stays at 1, where a time scale
        // of zero would let it move to 2 first.
        s.Step(10);
        Assert.Equal(new Vector3(1f), target.Transform.LocalScale);
        Assert.False(called);

        s.Tweens.SetIsPause(false);
        s.Step();
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
        s.Step(3);
        Assert.True(called);
    }
}
