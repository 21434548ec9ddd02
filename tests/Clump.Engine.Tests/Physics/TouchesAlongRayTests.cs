using System.Numerics;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class TouchesAlongRayTests
{
    // A ball on another ball finds it under it from their contact; a nearer reach than the lower ball's top, a layer
    // left out, or nothing touched under it (a wall beside, ground out of touch) leaves the question to the world.
    [Theory]
    [InlineData("on a ball", 0.6f, -1, true)]
    [InlineData("on a ball", 0.4f, -1, false)]
    [InlineData("on a ball", 0.6f, ~(1 << 3), false)]
    [InlineData("by a wall", 5f, -1, false)]
    [InlineData("above the floor", 5f, -1, false)]
    public void A_touched_collider_under_the_ball_answers_a_ray_as_the_world_would(string where, float reach, int mask, bool touches)
    {
        RigidBody ball = null!;
        using var t = TestRuntime.Start(scene =>
        {
            switch (where)
            {
                case "on a ball":
                    Bodies.Floor(scene);
                    Bodies.Ball(scene, "Under", new Vector3(0f, 0.5f, 0f)).SceneObject.Layer = 3;
                    ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 1.5f, 0f)).Dynamic();
                    break;
                case "by a wall":
                    Bodies.Box(scene, "Wall", new Vector3(1f, 3f, 0f), new Vector3(1f, 4f, 4f));
                    ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 3f, 0f)).Dynamic();
                    ball.UseGravity = false;
                    ball.Velocity = new Vector3(2f, 0f, 0f);
                    break;
                default:
                    Bodies.Floor(scene);
                    ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 3f, 0f)).Dynamic();
                    ball.UseGravity = false;
                    break;
            }
        });

        t.Step(5);

        var down = -Vector3.UnitY;
        Assert.Equal(touches, ball.TouchesAlongRay(ball.Position, down, reach, new LayerMask(mask)));
        if (touches)
            Assert.True(t.Scene.Physics.Raycast(ball.Position, down, reach, new LayerMask(mask), out _));
    }
}
