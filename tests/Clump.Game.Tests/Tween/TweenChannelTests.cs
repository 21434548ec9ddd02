/*
 * Checks what each kind of tween writes to its target: position, single axis, rotation, scale,
 * ambient light and time scale. A test builds a TweenScene, starts a tween through its manager,
 * advances the scene by whole steps and reads the result. The first step shows the start value, so
 * a one-second tween is halfway after three steps and finished after five, while a half-second one
 * finishes on the third. The step counts in the tests depend on that timing.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

public class TweenChannelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Position_tween_ends_at_the_local_or_world_point_under_a_moved_parent(bool isLocal)
    {
        using var s = new TweenScene();
        var parent = s.Add("Parent");
        // With the parent away from the origin, local and world positions differ, so writing to
        // the wrong space fails.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = s.Add("Child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        var end = new Vector3(1f, 2f, 3f);

        s.Tweens.PositionEase(child, EaseType.EaseOutSine, end, 0.5f, isLocal, false);
        s.Step(3);

        Assert.Equal(end, isLocal ? child.Transform.LocalPosition : child.Transform.Position);
    }

    [Fact]
    public void Rigid_body_position_tween_moves_the_body_over_the_next_physics_step()
    {
        using var s = new TweenScene();
        var block = KinematicBlock(s);

        s.Tweens.PositionEase(block, EaseType.Linear, new Vector3(0f, 0f, 4f), 0f, false, true);
        s.Step();
        // The tween has already run with zero duration, but it only hands the body a target; the
        // transform follows when physics moves the body in the next step.
        Assert.Equal(Vector3.Zero, block.Transform.Position);
        s.Step();

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 4f), block.Transform.Position) < 1e-4f, $"at {block.Transform.Position}");
    }

    [Fact]
    public void Local_position_tween_of_a_rigid_body_writes_the_local_position_on_every_step()
    {
        using var s = new TweenScene();
        var parent = s.Add("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var block = KinematicBlock(s);
        block.Transform.SetParent(parent.Transform, keepWorld: false);

        // The local flag wins over the rigid body flag. The value is written directly, so there is
        // no one-step lag and exact equality holds.
        s.Tweens.PositionEase(block, EaseType.Linear, Vector3.Zero, new Vector3(0f, 0f, 4f), 1f, true, true);
        s.Step(3);
        Assert.Equal(new Vector3(0f, 0f, 2f), block.Transform.LocalPosition);
        s.Step(2);
        Assert.Equal(new Vector3(0f, 0f, 4f), block.Transform.LocalPosition);
    }

    [Fact]
    public void Rigid_body_tween_of_an_object_without_a_body_moves_its_transform_and_says_so()
    {
        using var s = new TweenScene();
        var target = s.Add("Plain");

        // The rigid body flag is set although the object has none; the tween falls back to the
        // transform and still finishes in the same step.
        s.Tweens.PositionEase(target, EaseType.Linear, new Vector3(1f, 2f, 3f), 0f, false, true);
        s.Step();

        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.Position);
        Assert.Contains(s.Log.Lines, line => line.Contains("'Plain'") && line.Contains("no rigid body"));
    }

    [Theory]
    [InlineData(TweenType.PositionX, 9f, 2f, 3f)]
    [InlineData(TweenType.PositionY, 1f, 9f, 3f)]
    [InlineData(TweenType.PositionZ, 1f, 2f, 9f)]
    public void Axis_tween_moves_one_coordinate_and_keeps_the_others(TweenType axis, float x, float y, float z)
    {
        using var s = new TweenScene();
        var target = s.Add();
        target.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        // EaseOutBack passes 9 on the way, so landing on exactly 9 also shows that the overshoot
        // does not remain at the end.
        s.Tweens.PositionXYZEase(target, EaseType.EaseOutBack, axis, 0f, 9f, 0.5f, true, false);
        s.Step(3);

        Assert.Equal(new Vector3(x, y, z), target.Transform.LocalPosition);
    }

    /// <summary>
    /// From 300 to 60 the direct way is 240 degrees down, so the turn goes 120 up through 360 and
    /// is at 0 halfway.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(90f, 180f, 135f)]
    [InlineData(300f, 60f, 0f)]
    public void Rotation_turns_each_axis_the_shorter_way(float from, float to, float halfway)
    {
        using var s = new TweenScene();
        var target = s.Add();
        var start = Euler.ToRotation(new Vector3(0f, from, 0f));
        var end = Euler.ToRotation(new Vector3(0f, to, 0f));

        s.Tweens.RotationEase(target, EaseType.Linear, start, end, 1f, true);
        s.Step(3);

        var yaw = target.Transform.LocalEulerAngles.Y;
        // Compared as an angle because a yaw near the seam may read as 359.99 instead of 0.
        Assert.True(AngleBetween(yaw, halfway) < 0.01f, $"halfway yaw {yaw}, expected {halfway}");
        s.Step(2);
        Assert.True(AngleBetween(target.Transform.LocalEulerAngles.Y, to) < 0.01f);
    }

    /// <summary>
    /// The end may be moved by a full turn when that is no farther away. From 0, both 180 and -180
    /// are 180 away, and the tie takes -180; from 10, the end 20 beats -340 and stays. Unlike
    /// clerp, which keeps the direct way on a tie.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, -180f)]
    [InlineData(270f, 90f, 450f)]
    [InlineData(10f, 20f, 20f)]
    [InlineData(20f, 10f, 10f)]
    public void Rotation_pair_keeps_the_nearer_end_and_takes_the_shifted_one_on_an_exact_tie(float start, float end, float recordedEnd)
    {
        Assert.Equal((start, recordedEnd), TweenManager.ShorterTurn(start, end));
    }

    [Fact]
    public void Delayed_rotation_reads_its_start_when_the_delay_ends_and_a_rotation_stop_cancels_pending_ones()
    {
        using var s = new TweenScene();
        var parent = s.Add("Parent");
        parent.Transform.Rotation = Euler.ToRotation(new Vector3(0f, 30f, 0f));
        var turned = s.Add("Turned");
        turned.Transform.SetParent(parent.Transform, keepWorld: false);
        var cancelled = s.Add("Cancelled");
        var tweens = s.Tweens;
        tweens.RotationEaseDelay(turned, EaseType.Linear, Euler.ToRotation(new Vector3(0f, 100f, 0f)), 1f, 0.5f, false);
        s.Step();
        // The yaw changes while the delay still runs. Starting from 60, halfway to 100 is 80; a
        // start read at the call would be the parent's 30 and give 65.
        turned.Transform.Rotation = Euler.ToRotation(new Vector3(0f, 60f, 0f));
        s.Step(4);
        Assert.True(AngleBetween(turned.Transform.EulerAngles.Y, 80f) < 0.01f, $"yaw {turned.Transform.EulerAngles.Y}");

        tweens.RotationEaseDelay(cancelled, EaseType.Linear, Euler.ToRotation(new Vector3(0f, 100f, 0f)), 0f, 0.25f, false);
        // The stop names only the turned object, yet the pending rotation of the other object is
        // dropped as well. Six steps go well past its 0.25 second delay.
        tweens.RotationEaseStop(turned);
        s.Step(6);
        Assert.Equal(0f, cancelled.Transform.EulerAngles.Y);
        Assert.False(tweens.IsTargetObject(turned));
    }

    [Fact]
    public void Ambient_light_passes_through_purple_and_ends_exactly_on_blue_with_alpha_zero()
    {
        using var s = new TweenScene();
        s.Tweens.AmbientLightEase(EaseType.Linear, new Rgba(1f, 0f, 0f), new Rgba(0f, 0f, 1f), 1f);

        s.Step(3);
        // Alpha is written as 0 during the tween as well as at its end, so the light's alpha
        // carries no meaning here.
        Assert.Equal(new Rgba(0.5f, 0f, 0.5f, 0f), s.Scene.AmbientLight);
        s.Step(2);
        Assert.Equal(new Rgba(0f, 0f, 1f, 0f), s.Scene.AmbientLight);
    }

    [Fact]
    public void Time_scale_tween_slows_its_own_clock_and_ends_exactly_on_its_end()
    {
        using var s = new TweenScene();
        s.Tweens.TimeScaleEase(EaseType.Linear, 1f, 0.5f, 0.5f);

        s.Step(2);
        // Halfway between 1 and 0.5. The tween changes the scale of the clock it runs under, so
        // the final value has to be reached exactly and not left just short.
        Assert.Equal(0.75f, s.Clock.TimeScale);
        s.Step();
        Assert.Equal(0.5f, s.Clock.TimeScale);
    }

    [Fact]
    public void One_value_start_on_a_three_value_channel_is_refused_with_a_log_line()
    {
        using var s = new TweenScene();
        var target = s.Add("Crate");

        // Scale needs three values but this overload supplies one start number, so nothing is
        // queued and the scale stays at one.
        s.Tweens.PositionXYZEase(target, EaseType.Linear, TweenType.Scale, 0f, 5f, 1f, true, false);
        s.Step(2);

        Assert.False(s.Tweens.IsTargetObject(target));
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.Contains(s.Log.Lines, line => line.Contains("'Crate'") && line.Contains("Scale"));
    }

    [Fact]
    public void Unknown_channel_writes_nothing_and_ends_without_its_callback()
    {
        using var s = new TweenScene();
        var target = s.Add();
        target.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var called = false;

        // The number 8 is no known channel. The tween is still accepted and occupies the target
        // for its full duration, then disappears without writing or calling back.
        s.Tweens.PositionXYZEase(target, EaseType.Linear, (TweenType)8, 0f, 5f, 0.5f, true, false, () => called = true);
        s.Step(2);
        Assert.True(s.Tweens.IsTargetObject(target));
        s.Step();

        Assert.False(s.Tweens.IsTargetObject(target));
        Assert.False(called);
        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.LocalPosition);
    }

    /// <summary>
    /// Gravity is off and the body is kinematic, so only the tween can move the block and the
    /// positions can be compared with fixed values.
    /// </summary>
    private static SceneObject KinematicBlock(TweenScene s)
    {
        var block = s.Add("Block");
        block.AddComponent<BoxCollider>();
        var body = block.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return block;
    }

    /// <summary>
    /// Distance on the circle, from 0 to 180: 359 and 1 differ by 358, and the smaller of 358 and 2
    /// gives 2.
    /// </summary>
    private static float AngleBetween(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }
}
