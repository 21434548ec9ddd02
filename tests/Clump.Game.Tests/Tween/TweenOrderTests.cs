/*
 * Pins the order in which TweenManager works through its tweens, and what a stop or a callback
 * does to that order. The tests share no state: each builds its own TweenScene, starts tweens,
 * steps quarter-second frames and then compares the results. The first step of a tween writes its
 * start value, so a one-second tween ends on its fifth step. Two tweens on the same scale write
 * one after the other, and the value left after a frame tells which ran last.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

public class TweenOrderTests
{
    [Fact]
    public void Overlapping_tweens_on_one_channel_all_run_and_the_later_one_wins_even_over_an_end_write()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var ended = new List<string>();
        s.Tweens.ScaleEase(target, EaseType.Linear, Vector3.Zero, Vector3.One, 0.5f, () => ended.Add("first"));
        s.Step();
        s.Tweens.ScaleEase(target, EaseType.Linear, new Vector3(10f), new Vector3(20f), 1f, () => ended.Add("second"));

        // Both tweens write in this frame: the first puts 0.5, then the second puts its start
        // value 10 over it.
        s.Step();
        Assert.Equal(new Vector3(10f), target.Transform.LocalScale);
        // The first tween reaches 0.5 s here and writes its end value 1, but the second runs after
        // it and leaves 10 + 10 × 0.25 = 12.5.
        s.Step();
        Assert.Equal(new Vector3(12.5f), target.Transform.LocalScale);
        Assert.Equal(["first"], ended);
        s.Step(3);
        Assert.Equal(new Vector3(20f), target.Transform.LocalScale);
        Assert.Equal(["first", "second"], ended);
    }

    [Fact]
    public void Tween_started_from_a_callback_gets_its_first_step_in_the_same_frame_and_the_old_one_is_gone()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var tweens = s.Tweens;
        // Zero duration ends this tween on its first step, so the callback starts the new one
        // while the manager is still inside that frame.
        tweens.ScaleEase(target, EaseType.Linear, new Vector3(3f), 0f,
            () => tweens.ScaleEase(target, EaseType.Linear, new Vector3(5f), new Vector3(6f), 1f));

        s.Step();
        Assert.Equal(new Vector3(5f), target.Transform.LocalScale);
        s.Step();
        Assert.Equal(new Vector3(5.25f), target.Transform.LocalScale);

        // A single stop is enough to free the target, which shows that the ended tween no longer
        // counts.
        tweens.ScaleEaseStop(target);
        Assert.False(tweens.IsTargetObject(target));
    }

    public enum Stop { Position, Scale, Rotate, Rotation }

    /// <summary>
    /// Each row lists the callbacks that still come, in start order. RotateEaseStop takes out the
    /// rotation tween; RotationEaseStop takes out the X tween here, as PositionEaseStop does, and
    /// lets the rotation finish.
    /// </summary>
    [Theory]
    [InlineData(Stop.Position, "scale,rotation")]
    [InlineData(Stop.Scale, "x,rotation")]
    [InlineData(Stop.Rotate, "x,scale")]
    [InlineData(Stop.Rotation, "scale,rotation")]
    public void Each_stop_method_removes_the_earliest_matching_tween_without_its_callback(Stop stop, string endedAfter)
    {
        using var s = new TweenScene();
        var target = s.Add();
        var ended = new List<string>();
        var tweens = s.Tweens;
        tweens.PositionXYZEase(target, EaseType.Linear, TweenType.PositionX, 0f, 1f, 1f, false, false, () => ended.Add("x"));
        tweens.ScaleEase(target, EaseType.Linear, new Vector3(2f), 1f, () => ended.Add("scale"));
        tweens.RotationEase(target, EaseType.Linear, Euler.ToRotation(new Vector3(0f, 90f, 0f)), 1f, true, () => ended.Add("rotation"));
        s.Step();

        Action<SceneObject> call = stop switch
        {
            Stop.Position => tweens.PositionEaseStop,
            Stop.Scale => tweens.ScaleEaseStop,
            Stop.Rotate => tweens.RotateEaseStop,
            _ => tweens.RotationEaseStop,
        };
        call(target);
        // One step came before the stop, so the one-second tweens need four more; eight leave room
        // for a late callback to show.
        s.Step(8);

        Assert.Equal(endedAfter, string.Join(",", ended));
    }

    [Fact]
    public void Stop_removes_one_of_two_tweens_and_leaves_the_object_where_the_last_step_put_it()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var ended = new List<string>();
        s.Tweens.ScaleEase(target, EaseType.Linear, Vector3.Zero, new Vector3(4f), 1f, () => ended.Add("first"));
        s.Tweens.ScaleEase(target, EaseType.Linear, new Vector3(10f), new Vector3(18f), 2f, () => ended.Add("second"));
        s.Step(2);

        // The stop takes the tween that was started first. Had it taken the second, the next step
        // would leave 2, from the first tween at half its time, and not 12.
        s.Tweens.ScaleEaseStop(target);
        s.Step();
        Assert.Equal(new Vector3(12f), target.Transform.LocalScale);
        Assert.True(s.Tweens.IsTargetObject(target));

        s.Tweens.ScaleEaseStop(target);
        s.Step(10);
        Assert.Equal(new Vector3(12f), target.Transform.LocalScale);
        Assert.False(s.Tweens.IsTargetObject(target));
        Assert.Empty(ended);
    }

    [Fact]
    public void Stop_from_a_callback_neither_skips_nor_repeats_another_tween()
    {
        using var s = new TweenScene();
        var stopped = s.Add("Stopped");
        var stopper = s.Add("Stopper");
        var follower = s.Add("Follower");
        var tweens = s.Tweens;
        tweens.ScaleEase(stopped, EaseType.Linear, Vector3.Zero, new Vector3(4f), 1f);
        // The callback removes an earlier tween in the middle of the frame. A skipped follower
        // would still have its scale of 1 after this frame, and one stepped twice would already be
        // at 2.25.
        tweens.ScaleEase(stopper, EaseType.Linear, Vector3.One, 0f, () => tweens.ScaleEaseStop(stopped));
        tweens.ScaleEase(follower, EaseType.Linear, new Vector3(2f), new Vector3(3f), 1f);

        s.Step();
        Assert.Equal(new Vector3(2f), follower.Transform.LocalScale);
        s.Step();
        Assert.Equal(new Vector3(2.25f), follower.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, stopped.Transform.LocalScale);
        Assert.False(tweens.IsTargetObject(stopped));
    }

    [Fact]
    public void Stop_from_a_callback_acts_on_the_tweens_still_running_not_on_the_one_that_ended()
    {
        using var s = new TweenScene();
        var target = s.Add();
        var tweens = s.Tweens;
        // When the callback runs, its own tween is out of the search, so the stop finds the second
        // one before that has written anything. Otherwise the scale would go on through 5, 6 and
        // 7.
        tweens.ScaleEase(target, EaseType.Linear, new Vector3(2f), 0f, () => tweens.ScaleEaseStop(target));
        tweens.ScaleEase(target, EaseType.Linear, new Vector3(5f), new Vector3(9f), 1f);

        s.Step(3);

        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
        Assert.False(tweens.IsTargetObject(target));
    }
}
