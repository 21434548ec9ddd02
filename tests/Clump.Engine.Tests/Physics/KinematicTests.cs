/*
 * Checks that kinematic bodies go where MovePosition, MoveRotation or their transform put them,
 * and how dynamic bodies respond. A requested move waits for the next physics step, so every test
 * sets a target, steps, then compares the transform with the body's own pose. Scenes come from
 * Bodies, except where a parent has to be in place before the collider is added.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class KinematicTests
{
    [Fact]
    public void Move_position_reaches_the_target_in_one_step_and_then_stays()
    {
        RigidBody? block = null;
        using var t = TestRuntime.Start(scene => block = Bodies.Box(scene, "Block", new Vector3(1f, 0.5f, 0f)).Kinematic());
        var target = new Vector3(1.37f, 0.5f, 2.21f);

        block!.MovePosition(target);
        // The request alone must not move anything; the transform changes only when a step runs.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), block.Transform.Position);
        t.Step();

        Assert.Equal(target, block.Transform.Position);
        // The transform takes the target exactly, while the body's own position may carry a small
        // rounding error.
        Assert.Equal(target, block.Position, new VectorTolerance(1e-5f));
        t.Step(5);
        // More steps without a new request must not carry the body on past its target.
        Assert.Equal(target, block.Transform.Position);
    }

    [Fact]
    public void Move_rotation_reaches_the_target_in_one_step()
    {
        RigidBody? block = null;
        using var t = TestRuntime.Start(scene => block = Bodies.Box(scene, "Block", Vector3.Zero).Kinematic());
        var target = Quaternion.CreateFromYawPitchRoll(0.8f, 0.3f, -0.2f);

        block!.MoveRotation(target);
        t.Step();

        Assert.True(Quaternion.Dot(target, block.Transform.Rotation) > 0.99999f);
        Assert.True(Quaternion.Dot(target, block.Rotation) > 0.99999f);
        // Turning must leave the position alone.
        Assert.Equal(Vector3.Zero, block.Transform.Position, new VectorTolerance(1e-5f));
    }

    [Fact]
    public void Kinematic_moves_push_a_dynamic_body_out_of_the_way()
    {
        RigidBody? pusher = null;
        RigidBody? crate = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            pusher = Bodies.Box(scene, "Pusher", new Vector3(-2f, 0.5f, 0f)).Kinematic();
            crate = Bodies.Box(scene, "Crate", new Vector3(0.2f, 0.5f, 0f)).Dynamic();
        });
        // Lets the crate settle on the floor before the pusher sets off.
        t.Step(20);

        for (var i = 0; i < 50; i++)
        {
            // The target is built from the body's current position, so 50 moves of 0.1 take it
            // from x = -2 to 3. The pusher's front starts 1.2 short of the crate, so it makes
            // contact after about 12 moves.
            pusher!.MovePosition(pusher.Position + new Vector3(0.1f, 0f, 0f));
            t.Step();
        }

        // The pusher's front face ends at x = 3.5; the crate must be ahead of it, not run through.
        Assert.Equal(3f, pusher!.Transform.Position.X, 3);
        // Pushed cleanly, the crate's centre would be at 3.5 + 0.5 = 4 or beyond; 3.9 allows a
        // small overlap.
        Assert.True(crate!.Transform.Position.X > 3.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Kinematic_body_follows_its_transform_and_its_parent()
    {
        RigidBody? block = null;
        SceneObject? root = null;
        using var t = TestRuntime.Start(scene =>
        {
            root = new SceneObject(scene, "Root");
            var child = new SceneObject(scene, "Child");
            // Parented and placed before the collider and body are added, so they start out at the
            // child's world position.
            child.Transform.SetParent(root.Transform);
            child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            child.AddComponent<BoxCollider>();
            block = child.AddComponent<RigidBody>();
            block.IsKinematic = true;
        });

        root!.Transform.Position = new Vector3(0f, 0f, 5f);
        t.Step();
        // Moving just the root shifts the child's world position to (1, 0, 5), and the step brings
        // the body there.
        Assert.Equal(new Vector3(1f, 0f, 5f), block!.Position);

        block.Transform.Position = new Vector3(-3f, 2f, 5f);
        t.Step();
        Assert.Equal(new Vector3(-3f, 2f, 5f), block.Position);
        // A ray straight down through the new place confirms that queries see the moved shape, not
        // just that the body reports the new position.
        Assert.True(block.Scene.Physics.Raycast(new Vector3(-3f, 10f, 5f), -Vector3.UnitY, 20f, LayerMask.All, out var hit));
        Assert.Same(block.SceneObject, hit.Collider.SceneObject);
    }

    [Fact]
    public void Kinematic_platform_left_still_for_seconds_drops_what_sleeps_on_it_when_its_transform_moves()
    {
        RigidBody? platform = null;
        RigidBody? crate = null;
        using var t = TestRuntime.Start(scene =>
        {
            platform = Bodies.Box(scene, "Platform", Vector3.Zero, new Vector3(4f, 1f, 4f)).Kinematic();
            crate = Bodies.Box(scene, "Crate", new Vector3(0f, 1f, 0f)).Dynamic();
        });
        // Long enough for the crate to come to rest and fall asleep on the platform, whose top is
        // at y = 0.5.
        t.Step(200);
        Assert.InRange(crate!.Transform.Position.Y, 0.97f, 1.01f);

        // Moved through the transform, with no MovePosition call. Unless this wakes the crate, it
        // would hang in the air near y = 1.
        platform!.Transform.Position = new Vector3(0f, -3f, 0f);
        t.Step(30);

        Assert.True(crate.Transform.Position.Y < 0f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Kinematic_velocity_is_ignored_and_switching_to_dynamic_applies_it()
    {
        RigidBody? block = null;
        using var t = TestRuntime.Start(scene => block = Bodies.Box(scene, "Block", new Vector3(0f, 3f, 0f)).Kinematic());

        block!.Velocity = new Vector3(1f, 0f, 0f);
        t.Step(10);
        Assert.Equal(new Vector3(0f, 3f, 0f), block.Transform.Position);

        block.IsKinematic = false;
        t.Step(10);
        // The velocity set earlier was kept, not dropped: 1 unit per second over 10 steps of 0.02
        // s gives 0.2. Only x is checked.
        Assert.Equal(0.2f, block.Transform.Position.X, 3);
    }
}
