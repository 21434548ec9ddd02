using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

public class CallbackWalkTests
{
    private class Ticker : Component
    {
        public List<string> Journal { get; set; } = null!;

        public Action? OnTick { get; set; }

        protected internal override void OnFrame()
        {
            Journal.Add(SceneObject.Name + ".frame");
            OnTick?.Invoke();
        }
    }

    // Gets its frames from the type it derives from.
    private sealed class PlainTicker : Ticker;

    private sealed class SteppingTicker : Ticker
    {
        protected internal override void OnPhysicsStep() => Journal.Add(SceneObject.Name + ".step");
    }

    private static T Add<T>(Scene scene, string name, List<string> journal) where T : Ticker, new()
    {
        var ticker = new SceneObject(scene, name).AddComponent<T>();
        ticker.Journal = journal;
        return ticker;
    }

    [Fact]
    public void Frames_and_steps_reach_each_component_that_handles_them_once_in_order_while_the_walk_turns_others_on_and_off()
    {
        var journal = new List<string>();
        Ticker a = null!, b = null!, c = null!;
        using var t = TestRuntime.Start(scene =>
        {
            a = Add<Ticker>(scene, "a", journal);
            b = Add<PlainTicker>(scene, "b", journal);
            c = Add<SteppingTicker>(scene, "c", journal);
            Add<Ticker>(scene, "d", journal);
        });
        t.Step();
        Assert.Equal(["c.step", "a.frame", "b.frame", "c.frame", "d.frame"], journal);

        // In the middle of the walk an earlier component comes back and another earlier one goes: the walk goes on
        // with the next one, neither visiting c twice nor passing over d.
        b.Enabled = false;
        c.OnTick = () =>
        {
            b.Enabled = true;
            a.Enabled = false;
        };
        journal.Clear();
        t.Step();

        Assert.Equal(["c.step", "a.frame", "c.frame", "d.frame"], journal);
    }
}
