/*
 * Checks that colliders without a rigid body follow their transforms, including scale and parents.
 * Tests edit a transform after the world has started, step once or more, and probe the result with
 * vertical rays cast by Down. Where a size matters, one ray lands just inside the expected edge
 * and another just outside.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class StaticColliderTests
{
    /// <summary>
    /// The ray runs from y = 10 down to y = -10, so shapes in these scenes are met from above.
    /// </summary>
    private static bool Down(Scene scene, float x, float z, out RayHit hit) =>
        scene.Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, 20f, LayerMask.All, out hit);

    [Fact]
    public void Static_collider_follows_its_transform_position_rotation_and_scale_at_the_next_step()
    {
        BoxCollider? plank = null;
        using var t = TestRuntime.Start(scene => plank = Bodies.Box(scene, "Plank", Vector3.Zero, new Vector3(2f, 1f, 1f)));
        // Before the edit the plank reaches 1 along x but only 0.5 along z; after the turn both
        // answers swap.
        Assert.True(Down(t.Scene, 0.9f, 0f, out _));
        Assert.False(Down(t.Scene, 0f, 0.9f, out _));

        plank!.Transform.Position = new Vector3(0f, 1f, 0f);
        plank.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        plank.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        t.Step();

        // Turned a quarter about y and doubled along its own x, the plank now runs 4 long along z.
        Assert.True(Down(t.Scene, 0f, 1.9f, out var hit));
        // The top face is half the height of 1 above the new centre at y = 1.
        Assert.Equal(1.5f, hit.Point.Y, 4);
        Assert.False(Down(t.Scene, 0.9f, 0f, out _));
    }

    [Fact]
    public void Collider_takes_its_centre_and_the_scale_of_its_parents()
    {
        using var t = TestRuntime.Start(scene =>
        {
            var parent = new SceneObject(scene, "Parent");
            parent.Transform.LocalScale = new Vector3(3f, 1f, 1f);
            var child = new SceneObject(scene, "Child");
            child.Transform.SetParent(parent.Transform, keepWorld: false);
            child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            var ball = child.AddComponent<SphereCollider>();
            ball.Radius = 0.5f;
            ball.Center = new Vector3(1f, 0f, 0f);
        });

        // Child at x = 3, centre one scaled unit further at x = 6, radius 0.5 × 3.
        Assert.True(Down(t.Scene, 7.4f, 0f, out var hit));
        Assert.Equal("Child", hit.Collider.SceneObject.Name);
        // The scaled ball spans x = 4.5 to 7.5, so 7.4 hits and 4.4 just misses.
        Assert.False(Down(t.Scene, 4.4f, 0f, out _));
    }

    [Fact]
    public void Shrinking_the_floor_under_a_sleeping_body_lets_it_fall()
    {
        RigidBody? box = null;
        BoxCollider? floor = null;
        using var t = TestRuntime.Start(scene =>
        {
            floor = Bodies.Floor(scene);
            box = Bodies.Box(scene, "Box", new Vector3(5f, 0.5f, 0f)).Dynamic();
        });
        t.Step(150);
        Assert.InRange(box!.Transform.Position.Y, 0.47f, 0.51f);

        // Only the floor changes here, so the step must wake the body that rested on it.
        floor!.Transform.LocalScale = new Vector3(0.1f, 1f, 1f);
        t.Step(30);

        // Free fall for 0.6 s covers about 1.8 units, which clears this bound with ease.
        Assert.True(box.Transform.Position.Y < -0.5f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Piece_scaled_to_nothing_stays_in_the_world_without_blocking()
    {
        BoxCollider? filler = null;
        using var t = TestRuntime.Start(scene => filler = Bodies.Box(scene, "Filler", Vector3.Zero));

        filler!.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        t.Step();

        // The ray is off centre at x = 0.2, so it also misses a flat sheet left at x = 0.
        // Restoring the scale below must bring the same collider back.
        Assert.False(Down(t.Scene, 0.2f, 0f, out _));
        filler.Transform.LocalScale = Vector3.One;
        t.Step();
        Assert.True(Down(t.Scene, 0.2f, 0f, out _));
    }
}
