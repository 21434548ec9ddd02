using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Physics;

public class WorldPoolRoomTests
{
    // The balls of a finish drop into the hole and go within seconds; the contacts they had and the islands they were in
    // go back to the world's pools, which already have room for them.
    [Fact]
    public void Hundreds_of_resting_balls_leave_in_one_frame_without_the_world_allocating()
    {
        var balls = new List<SceneObject>();
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            for (var i = 0; i < 400; i++)
            {
                var ball = Bodies.Ball(scene, $"Ball{i}", new Vector3((i % 20 - 9.5f) * 1.5f, 0.49f, (i / 20 - 9.5f) * 1.5f));
                ball.Dynamic();
                balls.Add(ball.SceneObject);
            }
        });
        t.Frames(12);
        var physics = t.Runtime.Scene.Physics;
        Assert.Equal(400, physics.ActiveContacts);

        var before = physics.RemovalBytes;
        foreach (var ball in balls)
            ball.Destroy();
        t.Frames(1);

        Assert.Equal(1, physics.BodyCount);
        Assert.Equal(0, physics.RemovalBytes - before);
    }
}
