/*
 * Checks that a crowded physics scene replays exactly, on one thread or several. Run builds the
 * scene from a fixed seed, steps it 300 times and returns the final poses as raw bits beside the
 * log of hits. The tests call it twice and compare both lists, so the order of the hits counts as
 * much as their content.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class ReplayTests
{
    private sealed class Sweeper : Component
    {
        public RigidBody Body { get; set; } = null!;

        /// <summary>
        /// The target is taken from the present position, so the push goes on by 0.04 along x a
        /// step: about 12 units in 300 steps, from x = -8 through the balls.
        /// </summary>
        protected internal override void OnPhysicsStep() =>
            Body.MovePosition(Body.Position + new Vector3(0.04f, 0f, 0.01f));
    }

    private static (List<int> Bits, List<string> Events) Run(int threads = 1)
    {
        var bodies = new List<RigidBody>();
        var events = new List<string>();
        using var t = TestRuntime.Start(scene =>
        {
            var floor = Bodies.Floor(scene);
            floor.Log().OnHit = c => events.Add(c.SceneObject.Name);
            // Both runs must draw the same numbers in the same order; adding, removing or moving a
            // draw changes everything placed after it.
            var rng = new Rng(7);
            for (var i = 0; i < 120; i++)
            {
                var box = Bodies.Box(scene, $"Box{i}", new Vector3(rng.Range(-3f, 3f), 1f + i * 0.7f, rng.Range(-3f, 3f)));
                box.Transform.EulerAngles = new Vector3(rng.Range(0f, 90f), rng.Range(0f, 90f), 0f);
                bodies.Add(box.Dynamic());
            }
            for (var i = 0; i < 120; i++)
            {
                var ball = Bodies.Ball(scene, $"Ball{i}", new Vector3(rng.Range(-12f, 12f), 0.5f, rng.Range(-12f, 12f))).Dynamic();
                ball.SceneObject.AddComponent<ContactLog>().OnHit = c => events.Add($"Ball{i}:{c.SceneObject.Name}");
                ball.Velocity = new Vector3(rng.Range(-4f, 4f), 0f, rng.Range(-4f, 4f));
                bodies.Add(ball);
            }
            var pusher = Bodies.Box(scene, "Pusher", new Vector3(-8f, 0.5f, 0f), new Vector3(1f, 1f, 6f));
            var sweeper = pusher.SceneObject.AddComponent<Sweeper>();
            sweeper.Body = pusher.Kinematic();
            bodies.Add(sweeper.Body);
        }, physicsThreads: threads);

        t.Step(300);

        var bits = new List<int>();
        foreach (var rb in bodies)
        {
            var p = rb.Transform.Position;
            var q = rb.Transform.Rotation;
            // Bits tell apart what float equality would not, such as 0 and -0.
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
                bits.Add(BitConverter.SingleToInt32Bits(f));
        }
        return (bits, events);
    }

    [Fact]
    public void The_same_scene_run_twice_ends_bit_for_bit_in_the_same_place_with_the_same_events()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first.Bits, second.Bits);
        Assert.Equal(first.Events, second.Events);
        // Two empty logs would also be equal, so enough hits must have happened for the comparison
        // to mean something.
        Assert.True(first.Events.Count > 30);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 4)]
    [InlineData(3, 8)]
    public void Runs_on_different_thread_counts_end_bit_for_bit_alike_with_the_same_events_in_the_same_order(int threadsA, int threadsB)
    {
        var a = Run(threadsA);
        var b = Run(threadsB);

        Assert.Equal(a.Bits, b.Bits);
        Assert.Equal(a.Events, b.Events);
    }
}
