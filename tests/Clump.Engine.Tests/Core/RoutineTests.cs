/*
 * Checks when routines started on a component resume, and what holds them up or ends them. Each
 * test builds one Host in a fresh runtime, starts iterator scripts on it and advances the clock by
 * a known number of frames. The outcome is read from a log, flags or counters the scripts write
 * to.
 */
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
    }

    private static IEnumerator<Wait> Script(List<string> log, Clock clock)
    {
        log.Add($"begin@{clock.FrameCount}");
        yield return Wait.Frame;
        log.Add($"frame@{clock.FrameCount}");
        yield return Wait.Seconds(1f);
        log.Add($"second@{clock.FrameCount}");
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_then_one_frame_then_scaled_seconds()
    {
        Host? host = null;
        using var t = TestRuntime.Start(scene => host = new SceneObject(scene, "H").AddComponent<Host>());
        var log = new List<string>();
        // One frame goes by first, so the script's synchronous start shows up as frame 1 instead
        // of 0.
        t.Frames(1, 0.1f);
        host!.StartRoutine(Script(log, t.Runtime.Clock));
        Assert.Equal(new[] { "begin@1" }, log);

        t.Frames(1, 0.1f);
        Assert.Equal("frame@2", log[^1]);
        // Nine frames of 0.1 s make 0.9 s, short of the one-second wait; the tenth, frame 12,
        // completes it.
        t.Frames(9, 0.1f);
        Assert.Equal(2, log.Count);
        t.Frames(1, 0.1f);
        Assert.Equal("second@12", log[^1]);
    }

    [Fact]
    public void Scaled_wait_freezes_at_time_scale_zero_and_real_wait_does_not()
    {
        Host? host = null;
        using var t = TestRuntime.Start(scene => host = new SceneObject(scene, "H").AddComponent<Host>());
        var scaledDone = false;
        var realDone = false;
        IEnumerator<Wait> Scaled() { yield return Wait.Seconds(0.5f); scaledDone = true; }
        IEnumerator<Wait> Real() { yield return Wait.RealSeconds(0.5f); realDone = true; }
        host!.StartRoutine(Scaled());
        host.StartRoutine(Real());
        t.Runtime.Clock.TimeScale = 0f;

        // 60 frames of 0.02 s are 1.2 real seconds, more than twice either wait, yet scaled time
        // gains nothing.
        t.Frames(60, 0.02f);

        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void Stopping_by_name_stops_only_that_routine_and_disabling_stops_all()
    {
        Host? host = null;
        using var t = TestRuntime.Start(scene => host = new SceneObject(scene, "H").AddComponent<Host>());
        var ticks = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 };
        IEnumerator<Wait> Tick(string key) { while (true) { ticks[key]++; yield return Wait.Frame; } }
        host!.StartRoutine(Tick("a"), "A");
        host.StartRoutine(Tick("b"), "B");
        t.Frames(2);
        host.StopRoutine("A");
        t.Frames(3);
        // One tick at the start plus two frames gives 3; "b" runs three frames longer and reaches
        // 6.
        Assert.Equal(3, ticks["a"]);
        Assert.Equal(6, ticks["b"]);

        host.Enabled = false;
        t.Frames(3);
        Assert.Equal(6, ticks["b"]);
        Assert.Equal(0, t.Scene.Routines.Count);
    }
}
