/*
 * Checks when a trigger collider reports an overlap, to whom and how often, and that it does not
 * act as a solid. Most scenes pair a moving block with a gate or zone whose ContactLog records the
 * entries, and the tests read those logs after stepping. Start fills a Gate with the objects a
 * test needs later, and Travel carries the mover along z. The last test uses a component of its
 * own that reacts inside the callback.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Holds what the scene setup creates; the fields are null until the callback given to
    /// TestRuntime.Start has run.
    /// </summary>
    private sealed class Gate
    {
        public RigidBody Mover = null!;
        public BoxCollider Trigger = null!;
        public ContactLog MoverLog = null!;
        public ContactLog TriggerLog = null!;
    }

    private static TestRuntime Start(Gate g, bool kinematic) => TestRuntime.Start(scene =>
    {
        var box = Bodies.Box(scene, "Mover", new Vector3(0f, 0.5f, 0f));
        g.Mover = kinematic ? box.Kinematic() : box.Dynamic();
        // There is no floor here, so a dynamic mover would otherwise fall below the gate on its
        // way.
        g.Mover.UseGravity = false;
        g.MoverLog = box.Log();
        g.Trigger = Bodies.Box(scene, "Gate", new Vector3(0f, 0.5f, 5f), new Vector3(4f, 2f, 1f));
        g.Trigger.IsTrigger = true;
        g.TriggerLog = g.Trigger.Log();
    });

    private static void Travel(TestRuntime t, RigidBody mover, float toZ, int steps)
    {
        // The start is read once: reading it again in the loop would make the fractions apply to
        // an ever shorter way. From z = 0 to 5 in 20 steps the block moves 0.25 a step, and the
        // last fraction is exactly 1.
        var start = mover.Position;
        for (var i = 1; i <= steps; i++)
        {
            mover.MovePosition(Vector3.Lerp(start, start with { Z = toZ }, i / (float)steps));
            t.Step();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trigger_reports_each_overlap_start_once_to_both_objects_and_again_after_leaving(bool kinematic)
    {
        var g = new Gate();
        using var t = Start(g, kinematic);
        var mover = g.Mover.SceneObject.GetComponent<BoxCollider>()!;

        Travel(t, g.Mover, 5f, 20);
        // Thirty more steps at rest inside the gate must add no second entry.
        t.Step(30);
        Assert.Equal([mover], g.TriggerLog.Triggers);
        Assert.Equal([g.Trigger], g.MoverLog.Triggers);

        // Leaving adds nothing by itself, but it ends the overlap, so the way back to z = 5 counts
        // as a new one.
        Travel(t, g.Mover, 10f, 20);
        Assert.Single(g.TriggerLog.Triggers);
        Travel(t, g.Mover, 5f, 20);

        Assert.Equal([mover, mover], g.TriggerLog.Triggers);
        Assert.Equal(2, g.MoverLog.Triggers.Count);
        Assert.Empty(g.TriggerLog.Collisions);
        Assert.Empty(g.MoverLog.Collisions);
    }

    // A block a unit a step through a gate a fifth of a unit thick overlaps it at the start of one step only: the
    // overlap counts where the step found the pair, not where the step left the block.
    [Fact]
    public void A_fast_block_through_a_thin_gate_is_reported_from_where_the_step_found_it()
    {
        var g = new Gate();
        using var t = TestRuntime.Start(scene =>
        {
            var box = Bodies.Box(scene, "Mover", new Vector3(0f, 0.5f, 0f));
            g.Mover = box.Kinematic();
            g.Trigger = Bodies.Box(scene, "Gate", new Vector3(0f, 0.5f, 5f), new Vector3(4f, 2f, 0.2f));
            g.Trigger.IsTrigger = true;
            g.TriggerLog = g.Trigger.Log();
        });

        // The mover starts its steps at z = 0, 1, 2 and so on; only z = 5 lies within the gate's
        // 4.9 to 5.1.
        Travel(t, g.Mover, 10f, 10);

        Assert.Single(g.TriggerLog.Triggers);
    }

    [Fact]
    public void Trigger_never_pushes_and_a_body_sleeping_inside_it_is_not_reported_again()
    {
        RigidBody? box = null;
        ContactLog? log = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            var zone = Bodies.Box(scene, "Zone", new Vector3(0f, 2f, 0f), new Vector3(3f, 1f, 3f));
            zone.IsTrigger = true;
            log = zone.Log();
            box = Bodies.Box(scene, "Box", new Vector3(0f, 4f, 0f)).Dynamic();
        });

        t.Step(300);

        // The zone spans y = 1.5 to 2.5 and the box drops from 4, so it can only come to rest near
        // 0.5 if the zone let it through.
        Assert.InRange(box!.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Single(log!.Triggers);
        Assert.Empty(log.Collisions);
    }

    [Fact]
    public void Resting_body_inside_a_trigger_for_seconds_gives_a_single_entry()
    {
        ContactLog? log = null;
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            var zone = Bodies.Box(scene, "Zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
            zone.IsTrigger = true;
            log = zone.Log();
            Bodies.Box(scene, "Box", new Vector3(0f, 0.5f, 0f)).Dynamic();
        });

        t.Step(400);

        Assert.Single(log!.Triggers);
    }

    [Fact]
    public void Disabled_trigger_reports_nothing_and_reports_again_once_enabled()
    {
        var g = new Gate();
        using var t = Start(g, kinematic: false);
        // The mover is still at z = 0, clear of the gate, so no entry can come before the trigger
        // is off.
        g.Trigger.Enabled = false;

        Travel(t, g.Mover, 5f, 20);
        Assert.Empty(g.TriggerLog.Triggers);

        // The mover already stands inside, so enabling alone must make the overlap count as a
        // start, without any movement.
        g.Trigger.Enabled = true;
        t.Step(2);
        Assert.Single(g.TriggerLog.Triggers);
    }

    [Fact]
    public void Trigger_that_disables_itself_in_its_callback_fires_once_for_many_entrants()
    {
        var entries = 0;
        using var t = TestRuntime.Start(scene =>
        {
            var zone = Bodies.Box(scene, "Zone", new Vector3(0f, 0f, 0f), new Vector3(10f, 1f, 1f));
            zone.IsTrigger = true;
            // The blocks stand at x = -3, -1, 1 and 3, inside a zone from -5 to 5, so four entries
            // are due at once. The first callback switches the trigger off and the other three
            // must then be dropped.
            zone.SceneObject.Attach(new OnceTrigger(() => entries++));
            for (var i = 0; i < 4; i++)
                Bodies.Box(scene, $"Block{i}", new Vector3(i * 2f - 3f, 0f, 0f)).Kinematic();
        });

        t.Step(3);

        Assert.Equal(1, entries);
    }

    private sealed class OnceTrigger(Action entered) : Component
    {
        protected internal override void OnTriggerEnter(Collider other)
        {
            entered();
            SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
        }
    }
}
