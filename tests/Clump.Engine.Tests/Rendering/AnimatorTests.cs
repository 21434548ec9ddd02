/*
 * Checks how Animator picks a state from named bools and how a state moves a child's transform.
 * Runner builds a figure with one leg, a Run state tied to a bool and an Idle state without a
 * condition. Tests set the bool, run frames of a sixtieth of a second, then read the state name
 * and the leg's local pose.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Engine.Tests.Rendering;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    private static (Animator Animator, Transform Leg) Runner(SizedRuntime t)
    {
        var figure = new SceneObject(t.Scene, "Figure");
        var leg = new SceneObject(t.Scene, "Leg");
        leg.Transform.SetParent(figure.Transform, keepWorld: false);
        // A rest position away from zero lets the tests tell a return to rest from a reset to the
        // origin.
        leg.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var animator = figure.AddComponent<Animator>();
        animator.States.Add(new AnimatorState
        {
            Name = "Run",
            When = "Run",
            Tracks = { new SwingTrack { Path = "Leg", Axis = Vector3.UnitX, Angle = 40f, Frequency = 1f, Phase = 0.25f, Lift = 0.1f } },
        });
        animator.States.Add(new AnimatorState { Name = "Idle" });
        return (animator, leg.Transform);
    }

    [Fact]
    public void A_true_bool_plays_its_state_and_swings_the_limb_by_the_track()
    {
        using var t = SizedRuntime.Start();
        var (animator, leg) = Runner(t);

        animator.SetBool("Run", true);
        t.Runtime.RunFrame(Frame);

        // A quarter cycle in: the swing is at its widest, the bob at its highest.
        Assert.Equal("Run", animator.CurrentState);
        Assert.True(animator.GetBool("Run"));
        // The first frame already counts as elapsed time, and Phase is in cycles. The sine is
        // taken at 96 degrees and gives about 0.995, so the leg stands near 39.8 of its 40
        // degrees.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 40f * MathF.PI / 180f * MathF.Sin(2f * MathF.PI * (Frame + 0.25f)));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, leg.LocalRotation)) > 0.9999f, $"rotation {leg.LocalRotation}");
        // Rest at -0.5 plus the full lift of 0.1 would be -0.4, and this frame is just past the
        // peak.
        Assert.True(leg.LocalPosition.Y > -0.41f, $"position {leg.LocalPosition}");
    }

    [Fact]
    public void Clearing_the_bool_returns_to_the_default_state_and_the_rest_pose()
    {
        using var t = SizedRuntime.Start();
        var (animator, leg) = Runner(t);
        animator.SetBool("Run", true);
        for (var i = 0; i < 10; i++)
            t.Runtime.RunFrame(Frame);

        animator.SetBool("Run", false);
        t.Runtime.RunFrame(Frame);

        Assert.Equal("Idle", animator.CurrentState);
        // Exact equality after one frame means the rest pose is put back as it was, with no
        // blending.
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), leg.LocalPosition);
    }

    [Fact]
    public void Unset_bools_read_false_and_a_procedural_motion_gets_the_time_in_its_state()
    {
        using var t = SizedRuntime.Start();
        var o = new SceneObject(t.Scene, "Spinner");
        var animator = o.AddComponent<Animator>();
        var times = new List<float>();
        animator.States.Add(new AnimatorState { Name = "Spin", When = "Spin", Motion = (_, time) => times.Add(time) });

        // This frame passes with the bool unset. It must neither call Motion nor count towards the
        // state's time, or the list below would not start at one frame.
        t.Runtime.RunFrame(Frame);
        Assert.False(animator.GetBool("Spin"));
        Assert.Equal("", animator.CurrentState);

        animator.SetBool("Spin", true);
        t.Runtime.RunFrame(Frame);
        t.Runtime.RunFrame(Frame);

        Assert.Equal([Frame, 2 * Frame], times);
    }

    [Fact]
    public void Switching_the_animator_off_puts_the_figure_back_at_rest()
    {
        using var t = SizedRuntime.Start();
        var (animator, leg) = Runner(t);
        animator.SetBool("Run", true);
        for (var i = 0; i < 7; i++)
            t.Runtime.RunFrame(Frame);

        animator.Enabled = false;

        // No frame runs after the switch, so disabling must restore the pose by itself.
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
    }
}
