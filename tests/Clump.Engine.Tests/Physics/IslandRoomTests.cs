using System.Numerics;
using System.Reflection;
using Jitter2.Collision;

namespace Clump.Engine.Tests.Physics;

public class IslandRoomTests
{
    // A moving body's island is merged with others as it touches them; with room made up front, a pile of a few dozen
    // balls regrows no island sets. The course's static pieces, which never join an island, keep the library's size.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_moving_body_starts_in_an_island_with_room_for_a_pile(bool moving, bool roomy)
    {
        Clump.Engine.Physics.Collider ball = null!;
        using var t = TestRuntime.Start(scene =>
        {
            ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 3f, 0f));
            if (moving)
                ball.Dynamic();
        });

        var island = ball.Body!.Body.Island;
        var bodies = (HashSet<Jitter2.Dynamics.RigidBody>)typeof(Island)
            .GetField("InternalBodies", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(island)!;

        Assert.Equal(roomy, bodies.EnsureCapacity(0) >= 32);
    }
}
