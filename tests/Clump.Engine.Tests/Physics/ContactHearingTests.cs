/*
 * Checks that collisions and trigger entries reach the components that handle them, whichever
 * collider they sit on, whenever they were added and wherever in their class hierarchy the handler
 * is declared. Small scenes drop a ball onto a floor or through a gate, run a fixed number of
 * steps, and then look at what the listeners recorded.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class ContactHearingTests
{
    // Handles trigger entries only, through a base class of its own.
    private class TriggerCount : Component
    {
        public int Entries;

        protected internal override void OnTriggerEnter(Collider other) => Entries++;
    }

    // A method of the same name with another parameter is not the callback, and must not confuse the lookup.
    private sealed class GateTriggerCount : TriggerCount
    {
        public string LastNote = "";

        public void OnTriggerEnter(string note) => LastNote = note;
    }

    /// <summary>
    /// Handles no callback at all. It sits on the ball ahead of any log, so that a component
    /// without a handler must not keep the ball's collision from a listener.
    /// </summary>
    private sealed class Quiet : Component;

    public enum Listener
    {
        BallAtBuild,
        FloorAtBuild,
        BallAfterStart,
    }

    [Theory]
    [InlineData(Listener.BallAtBuild)]
    [InlineData(Listener.FloorAtBuild)]
    [InlineData(Listener.BallAfterStart)]
    public void A_collision_reaches_a_listener_on_either_side_even_one_added_after_the_scene_started(Listener where)
    {
        SphereCollider? ball = null;
        BoxCollider? floor = null;
        ContactLog? log = null;
        using var t = TestRuntime.Start(scene =>
        {
            floor = Bodies.Floor(scene);
            ball = Bodies.Ball(scene, "Ball", new Vector3(0f, 3f, 0f));
            ball.Dynamic();
            ball.SceneObject.AddComponent<Quiet>();
            if (where == Listener.BallAtBuild)
                log = ball.Log();
            if (where == Listener.FloorAtBuild)
                log = floor.Log();
        });
        // These steps put the third case well after the start, when the ball's body has long been
        // in the world.
        t.Step(5);
        if (where == Listener.BallAfterStart)
            log = ball!.Log();

        t.Step(100);

        // One entry after 100 steps: the landing is reported once, not again for each step the
        // ball lies there. A listener is handed the collider of the other side.
        var (other, _, _) = Assert.Single(log!.Collisions);
        Assert.Same(where == Listener.FloorAtBuild ? ball : floor, other);
    }

    [Fact]
    public void A_component_that_handles_only_trigger_entries_hears_them_through_a_derived_type_with_a_namesake_method()
    {
        GateTriggerCount? count = null;
        using var t = TestRuntime.Start(scene =>
        {
            var gate = Bodies.Box(scene, "Gate", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
            // The gate spans y = 0 to 1 and, being a trigger, does not stop the ball that falls in
            // from y = 4.
            gate.IsTrigger = true;
            count = gate.SceneObject.AddComponent<GateTriggerCount>();
            Bodies.Ball(scene, "Ball", new Vector3(0f, 4f, 0f)).Dynamic();
        });

        t.Step(100);

        // The entry counts once, however many steps the ball spends inside.
        Assert.Equal(1, count!.Entries);
    }
}
