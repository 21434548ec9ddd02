using Clump.Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Clump.Engine.Tests.Physics;

public class PairPruningTests
{
    // Balls that touched and then parted leave their pair in the broad phase's table; the library alone clears 1/128 of
    // the table a step, so after 30 steps most of 24 parted pairs would still be walked every step. With the extra
    // sweeps every slot is visited twice in that time (once can miss a pair that a removal shifts back a slot).
    [Fact]
    public void Pairs_of_parted_bodies_are_gone_from_the_broad_phase_within_thirty_steps()
    {
        const int Pairs = 24;
        using var world = new World { SolveMode = SolveMode.Deterministic };
        var leaving = new List<Jitter2.Dynamics.RigidBody>();
        for (var i = 0; i < Pairs; i++)
        {
            Ball(world, new JVector(i * 10f, 0f, 0f));
            leaving.Add(Ball(world, new JVector(i * 10f + 0.9f, 0f, 0f)));
        }
        world.Step(1f / 50f, false);
        Assert.True(world.DynamicTree.HashSetInfo.Count >= Pairs, "the touching balls never made pairs");

        // Flown apart, not placed: placing a body takes its pairs out of the table at once.
        foreach (var ball in leaving)
            ball.Velocity = new JVector(0f, 20f, 0f);
        for (var i = 0; i < 10; i++)
            world.Step(1f / 50f, false);
        Assert.True(world.DynamicTree.HashSetInfo.Count > Pairs / 2, "the library dropped the parted pairs by itself");
        for (var i = 0; i < 30; i++)
        {
            PairPruning.Sweep(world);
            world.Step(1f / 50f, false);
        }

        Assert.Equal(0, world.DynamicTree.HashSetInfo.Count);
    }

    private static Jitter2.Dynamics.RigidBody Ball(World world, JVector position)
    {
        var body = world.CreateRigidBody();
        body.Position = position;
        body.AddShape(new SphereShape(0.5f));
        body.AffectedByGravity = false;
        return body;
    }
}
