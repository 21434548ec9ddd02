/*
 * Drives rigid bodies through gravity, constraints, forces, explosions, continuous collision and
 * parenting, and checks the resulting pose and velocity. Each test creates its bodies in the
 * callback given to TestRuntime.Start, keeps them in locals the lambda fills, then applies forces
 * or steps the simulation. The expected numbers rest on a step of 0.02 s, so 50 steps make one
 * second.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void Dynamic_box_falls_under_gravity_and_comes_to_rest_on_a_static_floor()
    {
        RigidBody? box = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            box = Bodies.Box(scene, "Box", new Vector3(0f, 5f, 0f)).Dynamic();
        });

        t.Step(25);
        // Half a second of free fall: 5 − ½·9.81·0.5² ≈ 3.77 (the integrator lags a step behind the formula).
        Assert.InRange(box!.Transform.Position.Y, 3.65f, 3.85f);
        // Half a second of gravity gives about -4.9, so the bound leaves room for integration and
        // damping.
        Assert.True(box.Velocity.Y < -4f);

        t.Step(200);
        // The rest height of about 0.5 may be missed by 0.03 of sinking but only 0.01 of hovering.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(box.Velocity.Length() < 0.05f);
        // No tolerance here: after a step the body and its transform must hold the very same
        // position.
        Assert.Equal(box.Position, box.Transform.Position);
    }

    [Fact]
    public void Body_without_gravity_keeps_its_velocity()
    {
        RigidBody? ball = null;
        using var t = TestRuntime.Start(scene =>
        {
            ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 3f, 0f)).Dynamic();
            ball.UseGravity = false;
            // With drag removed, 50 steps of 0.02 s at (2, 0, 1) move the ball by exactly that
            // vector, which gives the expected x = 2 and z = 1.
            ball.Drag = 0f;
            ball.Velocity = new Vector3(2f, 0f, 1f);
        });

        t.Step(50);

        Assert.Equal(2f, ball!.Transform.Position.X, 2);
        Assert.Equal(3f, ball.Transform.Position.Y, 4);
        Assert.Equal(1f, ball.Transform.Position.Z, 2);
    }

    /// <summary>
    /// Each row names the frozen axes, then whether x moves, the final height and whether z moves.
    /// Freezing y leaves the box sliding at its start height of 5, while the other rows let it drop
    /// to 0.5. The row with nothing frozen is the control.
    /// </summary>
    [Theory]
    [InlineData(Freeze.PositionY, true, 5f, true)]
    [InlineData(Freeze.PositionX, false, 0.5f, true)]
    [InlineData(Freeze.PositionX | Freeze.PositionZ, false, 0.5f, false)]
    [InlineData(Freeze.None, true, 0.5f, true)]
    public void Frozen_axes_do_not_move(Freeze freeze, bool movesX, float endY, bool movesZ)
    {
        RigidBody? box = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            box = Bodies.Box(scene, "Box", new Vector3(0f, 5f, 0f)).Dynamic();
            box.Constraints = freeze;
            box.Velocity = new Vector3(1f, 0f, 1f);
        });

        // The fall from 5 to 0.5 takes just under one second, so two seconds leave time to settle.
        t.Step(100);

        var p = box!.Transform.Position;
        // Comparing with the flag tests both directions: a free axis must pass 0.1 and a frozen
        // one must stay below it.
        Assert.Equal(movesX, MathF.Abs(p.X) > 0.1f);
        Assert.Equal(movesZ, MathF.Abs(p.Z) > 0.1f);
        // One decimal is enough to accept slight sinking, since 0.47 still rounds to 0.5.
        Assert.Equal(endY, p.Y, 1);
    }

    [Fact]
    public void Frozen_rotation_stays_upright_when_pushed_off_centre()
    {
        RigidBody? free = null;
        RigidBody? frozen = null;
        using var t = TestRuntime.Start(scene =>
        {
            free = Bodies.Box(scene, "Free", new Vector3(-3f, 2f, 0f)).Dynamic();
            frozen = Bodies.Box(scene, "Frozen", new Vector3(3f, 2f, 0f)).Dynamic();
            free.UseGravity = frozen.UseGravity = false;
            frozen.Constraints = Freeze.Rotation;
        });

        // The offsets in x and z keep the push off the line through the centre, so it also twists
        // the box. A blast straight above would turn neither box, and the free one would no longer
        // serve as a control.
        free!.AddExplosionForce(500f, free.Position + new Vector3(0.2f, 0.6f, 0.4f), 5f);
        frozen!.AddExplosionForce(500f, frozen.Position + new Vector3(0.2f, 0.6f, 0.4f), 5f);
        t.Step(10);

        // A dot product below 0.999 means a turn of more than about 5 degrees.
        Assert.True(Quaternion.Dot(free.Transform.Rotation, Quaternion.Identity) < 0.999f);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        // Shows that the push did arrive, so the unchanged rotation is due to the constraint.
        Assert.True(frozen.Velocity.Length() > 1f);
    }

    /// <summary>
    /// With a push of 2 on mass 2, Force gives 2 / 2 × 0.02 = 0.02 and Acceleration skips the mass
    /// for 0.04. Impulse skips the time step for 2 / 2 = 1, and VelocityChange skips both for 2.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 0.02f)]
    [InlineData(ForceKind.Acceleration, 0.04f)]
    [InlineData(ForceKind.Impulse, 1f)]
    [InlineData(ForceKind.VelocityChange, 2f)]
    public void Force_kinds_change_the_velocity_of_a_body_of_mass_two(ForceKind kind, float expectedSpeed)
    {
        RigidBody? ball = null;
        using var t = TestRuntime.Start(scene =>
        {
            ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 3f, 0f)).Dynamic();
            ball.UseGravity = false;
            ball.Mass = 2f;
        });

        ball!.AddForce(new Vector3(2f, 0f, 0f), kind);

        // No step runs before this read, so AddForce has to change the velocity at once.
        Assert.Equal(expectedSpeed, ball.Velocity.X, 4);
    }

    [Fact]
    public void Explosion_pushes_away_from_its_centre_and_fades_with_distance()
    {
        var bodies = new List<RigidBody>();
        using var t = TestRuntime.Start(scene =>
        {
            // The order of adding fixes the indices used below: 0 is near, 1 is far, 2 is out of
            // reach and 3 lies on the -z side.
            foreach (var x in new[] { 2f, 6f, 12f })
            {
                var rb = Bodies.Ball(scene, $"Ball{x}", new Vector3(x, 0f, 0f)).Dynamic();
                rb.UseGravity = false;
                bodies.Add(rb);
            }
            var left = Bodies.Ball(scene, "Left", new Vector3(0f, 0f, -3f)).Dynamic();
            left.UseGravity = false;
            bodies.Add(left);
        });

        foreach (var rb in bodies)
            rb.AddExplosionForce(1000f, Vector3.Zero, 10f);

        var near = bodies[0].Velocity;
        var far = bodies[1].Velocity;
        Assert.True(near.X > 0f && MathF.Abs(near.Y) < 1e-4f && MathF.Abs(near.Z) < 1e-4f);
        Assert.True(far.X > 0f && far.X < near.X);
        // Falloff is linear in the distance from the nearest surface point: 1 − 1.5/10 against 1 − 5.5/10.
        Assert.Equal(0.85f / 0.45f, near.X / far.X, 3);
        // The nearest surface of this ball is 11.5 away, beyond the radius of 10, so it must get
        // exactly nothing.
        Assert.Equal(Vector3.Zero, bodies[2].Velocity);
        Assert.True(bodies[3].Velocity.Z < 0f);
    }

    [Fact]
    public void Explosion_and_forces_leave_kinematic_bodies_alone()
    {
        RigidBody? block = null;
        using var t = TestRuntime.Start(scene => block = Bodies.Box(scene, "Block", new Vector3(1f, 0f, 0f)).Kinematic());

        // The block is well within the blast radius, so a dynamic body here would be thrown; the
        // exact comparison below allows no drift.
        block!.AddExplosionForce(1000f, Vector3.Zero, 10f);
        block.AddForce(new Vector3(0f, 100f, 0f), ForceKind.Impulse);
        t.Step(5);

        Assert.Equal(new Vector3(1f, 0f, 0f), block.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fast_ball_passes_a_thin_wall_unless_it_collides_continuously(bool continuous)
    {
        RigidBody? ball = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Box(scene, "Wall", new Vector3(0f, 0f, 5f), new Vector3(10f, 10f, 0.4f));
            // Steps of 1.6 carry the ball from just before the wall to just behind it.
            ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 0f, 1f), 0.25f).Dynamic();
            ball.UseGravity = false;
            ball.ContinuousCollision = continuous;
            // The ball's centre stands at z = 4.2 and then at 5.8, while it touches the wall only
            // between 4.55 and 5.45. No step ends in an overlap, so only a swept test can stop it.
            ball.Velocity = new Vector3(0f, 0f, 80f);
        });

        t.Step(10);

        Assert.Equal(continuous, ball!.Transform.Position.Z < 5f);
    }

    [Fact]
    public void Dynamic_child_writes_its_world_pose_back_through_a_moved_and_turned_parent()
    {
        RigidBody? box = null;
        SceneObject? parent = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            parent = new SceneObject(scene, "Parent");
            parent.Transform.Position = new Vector3(4f, 1f, 0f);
            parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            var child = new SceneObject(scene, "Child");
            // Without keepWorld the child is placed in the parent's space, which the local
            // position on the next line relies on.
            child.Transform.SetParent(parent.Transform, keepWorld: false);
            child.Transform.LocalPosition = new Vector3(0f, 3f, 2f);
            child.AddComponent<BoxCollider>();
            box = child.AddComponent<RigidBody>();
        });
        // The parent turns +z into +x, so the child starts at (6, 4, 0).
        Assert.Equal(new Vector3(6f, 4f, 0f), box!.Transform.Position, new VectorTolerance(1e-4f));

        t.Step(150);

        var world = box.Transform.Position;
        Assert.Equal(6f, world.X, 2);
        Assert.Equal(0f, world.Z, 2);
        Assert.InRange(world.Y, 0.47f, 0.51f);
        // World y loses the parent's height of 1, and world x = 6 returns as local z = 2. Writing
        // the world pose straight into the local one would put 6 in x.
        Assert.Equal(new Vector3(0f, world.Y - 1f, 2f), box.Transform.LocalPosition, new VectorTolerance(1e-3f));
        Assert.Same(parent!.Transform, box.Transform.Parent);
    }
}
