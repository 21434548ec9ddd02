/*
 * Checks which contacts reach a component's OnCollision, how often, in what order and with what
 * data. Each test builds its scene inside the callback given to TestRuntime.Start, keeps the
 * pieces it needs in captured locals, steps physics and then reads the ContactLog of one or both
 * sides. A log adds its entry before calling OnHit, so a hook that disables or destroys something
 * does not lose the entry that triggered it.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class CollisionEventTests
{
    [Fact]
    public void Each_side_of_a_contact_gets_one_entry_with_the_normal_pointing_from_the_other_body_towards_it()
    {
        BoxCollider? floor = null;
        SphereCollider? ball = null;
        ContactLog? floorLog = null;
        ContactLog? ballLog = null;
        Collision? seen = null;
        using var t = TestRuntime.Start(scene =>
        {
            floor = Bodies.Floor(scene);
            floorLog = floor.Log();
            ball = Bodies.Ball(scene, "Ball", new Vector3(1f, 2f, 0f));
            ball.Dynamic();
            ballLog = ball.Log();
        });
        // The hook checks the live view from the ball's side: OwnCollider is the ball, while
        // SceneObject and RigidBody belong to the other party. RigidBody is null because the floor
        // has none.
        ballLog!.OnHit = c =>
        {
            seen = c;
            Assert.Same(ball, c.OwnCollider);
            Assert.Null(c.RigidBody);
            Assert.Same(floor!.SceneObject, c.SceneObject);
        };

        t.Step(100);

        // The ball lies on the floor for many of the 100 steps, yet only the beginning of the
        // contact is reported.
        var (other, contact, _) = Assert.Single(ballLog.Collisions);
        Assert.Same(floor, other);
        Assert.Equal(Vector3.UnitY, contact.Normal, new VectorTolerance(1e-3f));
        Assert.Equal(1f, contact.Point.X, 2);
        Assert.InRange(contact.Point.Y, -0.05f, 0.05f);
        Assert.True(contact.Separation <= 0.01f);
        var (floorOther, floorContact, _) = Assert.Single(floorLog!.Collisions);
        Assert.Same(ball, floorOther);
        Assert.Equal(-Vector3.UnitY, floorContact.Normal, new VectorTolerance(1e-3f));
        // The Collision object is valid only during its callback; reading it afterwards throws, so
        // anything needed later must be copied out, as ContactLog does.
        Assert.Throws<InvalidOperationException>(() => seen!.Collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kinematic_body_running_into_a_static_or_kinematic_block_reports_to_both(bool otherKinematic)
    {
        RigidBody? mover = null;
        ContactLog? moverLog = null;
        ContactLog? blockLog = null;
        using var t = TestRuntime.Start(scene =>
        {
            var box = Bodies.Box(scene, "Mover", Vector3.Zero);
            mover = box.Kinematic();
            moverLog = box.Log();
            var block = Bodies.Box(scene, "Block", new Vector3(3f, 0f, 0f));
            if (otherKinematic)
                block.Kinematic();
            blockLog = block.Log();
        });

        for (var i = 0; i < 30; i++)
        {
            // The faces meet once the mover's centre is at x = 2 (2 + 0.5 = 3 - 0.5), about step
            // 20. The remaining steps drive it on into the block, since neither side gives way,
            // and must add no second entry.
            mover!.MovePosition(mover.Position + new Vector3(0.1f, 0f, 0f));
            t.Step();
        }

        var (other, contact, _) = Assert.Single(moverLog!.Collisions);
        Assert.Equal("Block", other.SceneObject.Name);
        // The normal points from the block back to the mover, hence -X here and +X in the block's
        // log.
        Assert.Equal(-Vector3.UnitX, contact.Normal, new VectorTolerance(1e-3f));
        Assert.True(contact.Separation < 0f);
        Assert.InRange(contact.Point.X, 2.4f, 2.6f);
        var (blockOther, blockContact, _) = Assert.Single(blockLog!.Collisions);
        Assert.Equal("Mover", blockOther.SceneObject.Name);
        Assert.Equal(Vector3.UnitX, blockContact.Normal, new VectorTolerance(1e-3f));
        Assert.Empty(moverLog.Triggers);
    }

    [Fact]
    public void Kinematic_pair_reports_again_after_parting_and_touching_anew()
    {
        RigidBody? mover = null;
        ContactLog? log = null;
        using var t = TestRuntime.Start(scene =>
        {
            var box = Bodies.Box(scene, "Mover", Vector3.Zero);
            mover = box.Kinematic();
            log = box.Log();
            Bodies.Box(scene, "Block", new Vector3(1.5f, 0f, 0f));
        });

        // The block's near face is at x = 1. At 0.8 the mover reaches 1.3 and overlaps; at -1 it
        // is well clear. So the moves read touch, stay, part, stay apart, touch, stay: two
        // beginnings.
        foreach (var x in new[] { 0.8f, 0.8f, -1f, -1f, 0.8f, 0.8f })
        {
            mover!.MovePosition(new Vector3(x, 0f, 0f));
            t.Step();
        }

        Assert.Equal(2, log!.Collisions.Count);
    }

    [Fact]
    public void Entries_of_one_step_arrive_in_the_creation_order_of_the_colliders()
    {
        ContactLog? floorLog = null;
        using var t = TestRuntime.Start(scene =>
        {
            floorLog = Bodies.Floor(scene).Log();
            // All four start 0.02 above the floor, so they land in the same step. The names and x
            // values are deliberately out of order, so sorting by either one would fail the test.
            foreach (var (name, x) in new[] { ("B", 4f), ("C", -4f), ("A", 0f), ("D", 8f) })
                Bodies.Box(scene, name, new Vector3(x, 0.52f, 0f)).Dynamic();
        });

        t.Step(10);

        Assert.Equal(["B", "C", "A", "D"], floorLog!.Collisions.Select(c => c.Other.SceneObject.Name));
    }

    [Fact]
    public void Collider_disabled_during_dispatch_gets_no_further_entries()
    {
        SphereCollider? second = null;
        ContactLog? secondLog = null;
        ContactLog? floorLog = null;
        using var t = TestRuntime.Start(scene =>
        {
            floorLog = Bodies.Floor(scene).Log();
            Bodies.Ball(scene, "First", new Vector3(-2f, 0.52f, 0f)).Dynamic();
            second = Bodies.Ball(scene, "Second", new Vector3(2f, 0.52f, 0f));
            second.Dynamic();
            secondLog = second.Log();
        });
        // Runs while the entries of a step are being handed out: the floor hears of First, and
        // Second is disabled before its own contact is delivered.
        floorLog!.OnHit = _ => second!.Enabled = false;

        t.Step(50);

        Assert.Equal(["First"], floorLog.Collisions.Select(c => c.Other.SceneObject.Name));
        Assert.Empty(secondLog!.Collisions);
        // The floor and First remain; disabling its collider took Second's body out of the world.
        Assert.Equal(2, t.Scene.Physics.BodyCount);
    }

    [Fact]
    public void Disabling_the_floor_lets_what_rests_on_it_fall_and_enabling_it_catches_what_is_still_above()
    {
        BoxCollider? floor = null;
        RigidBody? resting = null;
        RigidBody? high = null;
        using var t = TestRuntime.Start(scene =>
        {
            floor = Bodies.Floor(scene);
            resting = Bodies.Box(scene, "Resting", new Vector3(0f, 0.5f, 0f)).Dynamic();
            // Starts high enough to be still in the air when the floor comes back, after 130 steps
            // of falling.
            high = Bodies.Box(scene, "High", new Vector3(5f, 40f, 0f)).Dynamic();
        });
        t.Step(100);
        // The box is 1 high, so its centre rests near 0.5; the range leaves room for slight
        // sinking.
        Assert.InRange(resting!.Transform.Position.Y, 0.47f, 0.51f);

        floor!.Enabled = false;
        t.Step(30);
        Assert.True(resting.Transform.Position.Y < -1f);

        floor.Enabled = true;
        t.Step(150);
        Assert.InRange(high!.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void Object_destroyed_in_its_own_callback_leaves_the_world_at_the_end_of_the_frame()
    {
        ContactLog? floorLog = null;
        ContactLog? blockLog = null;
        RigidBody? ball = null;
        using var t = TestRuntime.Start(scene =>
        {
            floorLog = Bodies.Floor(scene).Log();
            var b = Bodies.Ball(scene, "Ball", new Vector3(0f, 0.52f, 0f));
            ball = b.Dynamic();
            // Destroy is called in the middle of dispatch, so the object has to stay usable until
            // the frame is over.
            b.Log().OnHit = c => c.OwnCollider.SceneObject.Destroy();
            // The block's near face is at x = 0.1, inside the ball's radius of 0.5, so the two
            // touch in the very first step. The ball is still 0.02 above the floor and gets no
            // floor contact.
            blockLog = Bodies.Box(scene, "Block", new Vector3(0.6f, 0.5f, 0f)).Kinematic().Log();
        });

        t.Step();

        Assert.True(ball!.IsDestroyed);
        Assert.Equal(2, t.Scene.Physics.BodyCount);
        // The block still receives its side of the contact, although the ball destroyed itself in
        // the same step.
        Assert.Single(blockLog!.Collisions);
        t.Step(20);
        Assert.Single(blockLog.Collisions);
        Assert.Empty(floorLog!.Collisions);
        // The ray ends at y = 0.1, above the floor, and passes just beside the block at x = 0. It
        // could only have hit the ball, so a miss proves the ball's shape is gone.
        Assert.False(t.Scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.9f, LayerMask.All, out _));
    }

    [Fact]
    public void Layers_set_apart_pass_through_each_other_silently_but_are_still_seen_by_rays()
    {
        SphereCollider? ball = null;
        ContactLog? log = null;
        using var t = TestRuntime.Start(scene =>
        {
            scene.Physics.SetLayerCollision(8, 0, false);
            Bodies.Floor(scene);
            ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 1f, 0f));
            ball.SceneObject.Layer = 8;
            ball.Dynamic();
            log = ball.Log();
        });
        // The pair was set as (8, 0) and is read as (0, 8): the setting works both ways, and layer
        // 8 still collides with itself.
        Assert.False(t.Scene.Physics.LayersCollide(0, 8));
        Assert.True(t.Scene.Physics.LayersCollide(8, 8));

        t.Step(50);

        Assert.True(ball!.Transform.Position.Y < -2f);
        Assert.Empty(log!.Collisions);
        // The layer matrix governs contacts only; rays go by their mask, so the floor is still
        // found.
        Assert.True(t.Scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, LayerMask.All, out _));
    }
}
