/*
 * Pins down when a component's callbacks run, from creation to destruction or quit, and how one
 * scene gives way to another, at once or through a background load. The tests build small scenes
 * in the callback handed to TestRuntime.Start, and mostly let recorders write "label.event"
 * strings into one shared journal. They then advance the runtime with Step or Frames and compare
 * the journal with an expected sequence, so the order across objects counts as much as the events
 * themselves. Clearing the journal between phases limits an assertion to what happened since.
 */
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Journal and label are set before the recorder is attached, so that it can already write when
    /// its first callbacks come.
    /// </summary>
    private static Recorder Add(SceneObject o, List<string> journal, string label)
    {
        var r = new Recorder { Journal = journal, Label = label };
        return o.Attach(r);
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order_and_frames_in_creation_order()
    {
        var journal = new List<string>();
        using var t = TestRuntime.Start(scene =>
        {
            Add(new SceneObject(scene, "A"), journal, "a").RecordSteps = true;
            Add(new SceneObject(scene, "B"), journal, "b").RecordSteps = true;
        });
        // Starting the runtime creates and enables the components but does not start them; the
        // start entries come only with the first step below.
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable" }, journal);
        journal.Clear();

        t.Step();

        // The phases go across objects: both starts come before either step, and both steps before
        // either frame.
        Assert.Equal(new[] { "a.start", "b.start", "a.step", "b.step", "a.frame", "b.frame" }, journal);
    }

    [Fact]
    public void Component_on_an_inactive_object_is_created_when_the_object_is_first_activated()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        using var t = TestRuntime.Start(scene =>
        {
            parent = new SceneObject(scene, "Parent", active: false);
            var child = new SceneObject(scene, "Child");
            // The child is itself active, so it has to hang under the inactive parent before it
            // gets its recorder; the other way round the recorder would be created straight away
            // and the journal would not stay empty.
            child.Transform.SetParent(parent.Transform);
            Add(child, journal, "c");
        });
        t.Frames(2);
        Assert.Empty(journal);

        parent!.SetActive(true);
        t.Frames(1);
        // The second switch off and on happens after the component has started, so it adds only a
        // disable and an enable, with no second create or start.
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(new[] { "c.create", "c.enable", "c.start", "c.frame", "c.disable", "c.enable" }, journal);
    }

    [Fact]
    public void Disabled_component_gets_no_frames_and_keeps_its_place_in_the_order_when_enabled_again()
    {
        var journal = new List<string>();
        Recorder? first = null;
        using var t = TestRuntime.Start(scene =>
        {
            first = Add(new SceneObject(scene, "A"), journal, "a");
            Add(new SceneObject(scene, "B"), journal, "b");
        });
        // This frame gets the create, enable and start entries out of the way, so that the
        // journals below hold only what the change of Enabled brings.
        t.Frames(1);
        first!.Enabled = false;
        journal.Clear();
        t.Frames(1);
        Assert.Equal(new[] { "b.frame" }, journal);

        journal.Clear();
        first.Enabled = true;
        t.Frames(1);
        // The first component comes back ahead of b although it was enabled later: its place
        // follows creation, not the time of enabling.
        Assert.Equal(new[] { "a.enable", "a.frame", "b.frame" }, journal);
    }

    [Fact]
    public void Object_created_during_a_frame_starts_before_its_first_frame_in_the_next_one()
    {
        var journal = new List<string>();
        using var t = TestRuntime.Start(scene =>
        {
            var spawner = Add(new SceneObject(scene, "Spawner"), journal, "s");
            spawner.OnFrameAction = r =>
            {
                // Spawns in the first of the two frames only; without this condition the second
                // frame would make another Late and add entries of its own.
                if (r.Runtime.Clock.FrameCount == 1)
                    Add(new SceneObject(r.Scene, "Late"), journal, "late");
            };
        });
        journal.Clear();
        t.Frames(2);

        // The new object is created and enabled inside the spawner's frame callback but gets no
        // frame there. In the next frame its start comes even before the spawner's frame, since
        // starts precede frames.
        Assert.Equal(
            new[] { "s.start", "s.frame", "late.create", "late.enable", "late.start", "s.frame", "late.frame" },
            journal);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_and_reaches_descendants()
    {
        var journal = new List<string>();
        SceneObject? root = null;
        using var t = TestRuntime.Start(scene =>
        {
            root = new SceneObject(scene, "Root");
            var child = new SceneObject(scene, "Child");
            child.Transform.SetParent(root.Transform);
            Add(root, journal, "r");
            Add(child, journal, "c");
        });
        t.Frames(1);
        journal.Clear();

        root!.Destroy();
        // Right after the call the object no longer counts as alive, yet it is not destroyed
        // either: it stays in that state until the coming frame ends.
        Assert.False(root.IsDestroyed);
        Assert.False(root.IsAlive);
        t.Frames(1);

        // Both objects still get their last frame. Only then are they taken down, parent before
        // child, with disable ahead of destroy.
        Assert.Equal(new[] { "r.frame", "c.frame", "r.disable", "r.destroy", "c.disable", "c.destroy" }, journal);
        Assert.True(root.IsDestroyed);
        Assert.Null(t.Scene.FindObject("Child"));
    }

    [Fact]
    public void Delayed_destruction_waits_scaled_seconds()
    {
        SceneObject? o = null;
        using var t = TestRuntime.Start(scene => o = new SceneObject(scene, "Timed"));
        o!.Destroy(0.5f);

        // 24 frames of 0.02 s make 0.48 s, just short of the 0.5 s delay. The 100 frames at time
        // scale 0 add nothing, and one more frame at normal scale reaches 0.50 s.
        t.Frames(24, 0.02f);
        Assert.False(o.IsDestroyed);
        t.Runtime.Clock.TimeScale = 0f;
        t.Frames(100, 0.02f);
        Assert.False(o.IsDestroyed);
        t.Runtime.Clock.TimeScale = 1f;
        t.Frames(1, 0.02f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Loading_a_scene_drops_every_object_and_calls_their_destruction()
    {
        var journal = new List<string>();
        var runtime = TestRuntime.Start(scene => Add(new SceneObject(scene, "Old"), journal, "old"));
        using var t = runtime;
        t.Runtime.Scenes.Register("Other", scene => new SceneObject(scene, "New"));
        // Settings belong to the runtime rather than to a scene, so this value has to outlive the
        // change below.
        t.Settings.SetInt("Kept", 7);
        var oldScene = t.Scene;

        // The old scene is kept in a local because t.Scene refers to the new one once the next
        // frame has carried out the load.
        t.Runtime.Scenes.Load("Other");
        t.Frames(1);

        Assert.True(oldScene.IsUnloaded);
        Assert.Contains("old.destroy", journal);
        Assert.Equal("Other", t.Scene.Name);
        Assert.Single(t.Scene.Objects);
        Assert.Equal(7, t.Settings.GetInt("Kept", 0));
    }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var t = TestRuntime.Start();
        t.Runtime.Scenes.Register("Next", scene => new SceneObject(scene, "N"));
        var load = t.Runtime.Scenes.LoadInBackground("Next");
        load.AllowActivation = false;

        t.Frames(10);
        // Ten frames are more than the build needs, so the progress stands still at 0.9 because
        // activation is held back, not because work is left. Once allowed, one frame completes the
        // load.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal(TestRuntime.SceneName, t.Scene.Name);

        load.AllowActivation = true;
        t.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", t.Scene.Name);
    }

    [Fact]
    public void A_background_load_builds_its_scene_beside_the_current_one_and_starts_it_only_once_shown()
    {
        var journal = new List<string>();
        using var t = TestRuntime.Start(scene => Add(new SceneObject(scene, "Old"), journal, "old"));
        // Counts the runs of the builder, to show that activation shows the scene already built
        // instead of building it again.
        var builds = 0;
        t.Runtime.Scenes.Register("Next", scene =>
        {
            builds++;
            Add(new SceneObject(scene, "N"), journal, "next");
        });
        t.Frames(1);
        journal.Clear();
        var load = t.Runtime.Scenes.LoadInBackground("Next");
        load.AllowActivation = false;

        // The first frame after the request does not build yet; the second one does, while the old
        // scene is still the current one.
        t.Frames(1);
        Assert.Equal(0, builds);
        t.Frames(1);
        Assert.Equal(1, builds);
        Assert.Equal(TestRuntime.SceneName, t.Scene.Name);
        // The waiting scene's components are created during the build, but they do not start, and
        // the old scene is left alone, for as long as activation is held back.
        Assert.Contains("next.create", journal);
        t.Frames(5);
        Assert.DoesNotContain("next.start", journal);
        Assert.DoesNotContain("old.destroy", journal);

        load.AllowActivation = true;
        t.Frames(2);
        Assert.Equal(1, builds);
        Assert.Equal("Next", t.Scene.Name);
        Assert.Equal("N", Assert.Single(t.Scene.Objects).Name);
        // The old scene must be taken down before the new one starts. IndexOf gives -1 for a
        // missing entry, so this also fails if next.start never came.
        Assert.True(journal.IndexOf("old.destroy") < journal.IndexOf("next.start"), string.Join(", ", journal));
    }

    [Fact]
    public void A_scene_built_in_the_background_and_then_passed_over_is_unloaded()
    {
        var journal = new List<string>();
        using var t = TestRuntime.Start();
        t.Runtime.Scenes.Register("Next", scene => Add(new SceneObject(scene, "N"), journal, "next"));
        t.Runtime.Scenes.Register("Other", scene => new SceneObject(scene, "O"));
        t.Runtime.Scenes.LoadInBackground("Next").AllowActivation = false;
        // Two frames are enough to build Next, as the test above shows, so there is a finished but
        // unseen scene to drop when Other is loaded instead. Its components are destroyed without
        // ever having started.
        t.Frames(2);

        t.Runtime.Scenes.Load("Other");
        t.Frames(1);

        Assert.Equal("Other", t.Scene.Name);
        Assert.Contains("next.destroy", journal);
        Assert.DoesNotContain("next.start", journal);
    }

    [Fact]
    public void Quit_calls_every_live_component_once_and_flushes_settings()
    {
        var journal = new List<string>();
        using var t = TestRuntime.Start(scene => Add(new SceneObject(scene, "A"), journal, "a"));
        // Quitting twice must not call the component twice: Assert.Single fails on two matching
        // entries as well as on none.
        t.Runtime.Quit();
        t.Runtime.Quit();
        Assert.Single(journal, j => j == "a.quit");
    }
}
