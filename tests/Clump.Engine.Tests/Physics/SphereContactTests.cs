using System.Numerics;
using Clump.Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Clump.Engine.Tests.Physics;

public class SphereContactTests
{
    // The closed form must agree with the library's general algorithm wherever both answer: a ball beside, on top
    // of and against the edge and the corner of a turned block, and two balls at an angle.
    [Theory]
    [InlineData(false, 0.3f, 0.9f, 0.1f, 0f)]
    [InlineData(true, 0f, 0.95f, 0f, 0f)]
    [InlineData(true, 0.7f, 0.75f, 0f, 0f)]
    [InlineData(true, 0.75f, 0.7f, 0.72f, 0f)]
    [InlineData(true, 0.2f, 0.95f, 0.1f, 0.6f)]
    [InlineData(true, 0.95f, 0.1f, -0.2f, 1.1f)]
    public void A_touching_pair_gets_the_points_and_normal_of_the_general_algorithm(bool box, float x, float y, float z, float turn)
    {
        using var world = new World();
        var (a, b) = Pair(world, box, new JVector(x, y, z), turn);

        var result = SphereContact.Test(a, b, out var pointA, out var pointB, out var normal);

        Assert.Equal(SphereContact.Result.Touching, result);
        Assert.True(General(a, b, out var expectedA, out var expectedB, out var expectedNormal));
        // The general algorithm approximates round surfaces, to a few thousandths at a corner.
        Near(expectedNormal, normal, 5e-3f);
        Near(expectedA, pointA, 5e-3f);
        Near(expectedB, pointB, 5e-3f);
    }

    [Theory]
    [InlineData(false, 1.01f, 0f)]
    [InlineData(true, 1.05f, 0f)]
    [InlineData(true, 1.0f, 0.785f)]
    public void A_pair_just_out_of_reach_is_apart(bool box, float x, float turn)
    {
        using var world = new World();
        // Turned by 45°, the block's corner reaches 0.71 along x: a ball centred at 1.25 clears it by 0.04.
        var (a, b) = Pair(world, box, new JVector(x + (turn > 0f ? 0.25f : 0f), 0f, 0f), turn);

        Assert.Equal(SphereContact.Result.Apart, SphereContact.Test(a, b, out _, out _, out _));
        Assert.False(General(a, b, out _, out _, out _));
    }

    [Fact]
    public void The_normal_points_from_the_first_shape_to_the_second_in_either_order()
    {
        using var world = new World();
        var (ball, block) = Pair(world, box: true, new JVector(0f, 0.9f, 0f), 0f);

        SphereContact.Test(block, ball, out var onBlock, out var onBall, out var up);
        SphereContact.Test(ball, block, out _, out _, out var down);

        Near(JVector.UnitY, up, 1e-5f);
        Near(-JVector.UnitY, down, 1e-5f);
        Assert.Equal(0.5f, onBlock.Y, 5);
        Assert.Equal(0.4f, onBall.Y, 5);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.2f)]
    [InlineData(true, 0f)]
    public void A_centre_inside_the_other_shape_is_left_to_the_general_algorithm(bool box, float y)
    {
        using var world = new World();
        var (a, b) = Pair(world, box, new JVector(0f, y, 0f), 0f);

        Assert.Equal(SphereContact.Result.General, SphereContact.Test(a, b, out _, out _, out _));
    }

    [Fact]
    public void Other_shape_pairs_are_left_to_the_general_algorithm()
    {
        using var world = new World();
        var a = Body(world, new BoxShape(1f), JVector.Zero, JQuaternion.Identity);
        var b = Body(world, new BoxShape(1f), new JVector(0.9f, 0f, 0f), JQuaternion.Identity);

        Assert.Equal(SphereContact.Result.General, SphereContact.Test(a, b, out _, out _, out _));
    }

    // The world's colliders carry shapes of the engine's own, which must take the closed form just as the library's do.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shapes_of_colliders_take_the_closed_form(bool box)
    {
        Collider ball = null!, other = null!;
        using var t = TestRuntime.Start(scene =>
        {
            ball = Bodies.Ball(scene, "Ball", new Vector3(0.3f, 0.9f, 0.1f));
            other = box ? Bodies.Box(scene, "Block", Vector3.Zero) : Bodies.Ball(scene, "Other", Vector3.Zero);
        });
        t.Step();

        Assert.Equal(SphereContact.Result.Touching, SphereContact.Test(ball.Body!.Shape, other.Body!.Shape, out _, out _, out _));
        Assert.Equal(SphereContact.Result.Touching, SphereContact.Test(other.Body!.Shape, ball.Body!.Shape, out _, out _, out _));
    }

    // A unit block (or a ball of radius 0.5) at the origin turned about y, and a ball of radius 0.5 at the offset.
    private static (RigidBodyShape Ball, RigidBodyShape Other) Pair(World world, bool box, JVector offset, float turn)
    {
        var rotation = JQuaternion.CreateRotationY(turn);
        RigidBodyShape other = box ? new BoxShape(1f) : new SphereShape(0.5f);
        return (Body(world, new SphereShape(0.5f), offset, JQuaternion.Identity), Body(world, other, JVector.Zero, rotation));
    }

    private static RigidBodyShape Body(World world, RigidBodyShape shape, JVector position, JQuaternion orientation)
    {
        var body = world.CreateRigidBody();
        body.Position = position;
        body.Orientation = orientation;
        body.AddShape(shape);
        return shape;
    }

    private static bool General(RigidBodyShape a, RigidBodyShape b, out JVector pointA, out JVector pointB, out JVector normal)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.MprEpa(a, b, da.Orientation, db.Orientation, da.Position, db.Position, out pointA, out pointB, out normal, out _, 0f);
    }

    private static void Near(JVector expected, JVector actual, float tolerance) =>
        Assert.True((expected - actual).Length() <= tolerance, $"expected {expected}, got {actual}");
}
