/*
 * Checks that a run told to stop after one judged stage ends there, before its frame limit, and
 * that the record's time and ball counts fit the run.
 */
using System.Text.Json;
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class StopAfterScenarioTests
{
    [Fact]
    public void Stop_after_one_ends_the_run_at_the_first_judgement_with_its_seconds_and_balls()
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Stage = 3, Frames = 20000, StopAfter = 1 });

        Assert.Equal(0, run.ExitCode);
        var stage = Assert.Single(run.Root.GetProperty("stages").EnumerateArray());
        Assert.Equal(JsonValueKind.True, stage.GetProperty("cleared").ValueKind);
        var frames = run.Root.GetProperty("frameTimes").GetProperty("frames").GetInt32();
        Assert.True(frames < 20000, $"the run went on for {frames} frames");
        // The loading scene's frames come before the stage's first frame.
        var seconds = stage.GetProperty("seconds").GetSingle();
        // At 60 frames a second a run of 3000 frames lasts 50 s, so the stage must report between
        // 48 and 50 s.
        Assert.InRange(seconds, frames / 60f - 2f, frames / 60f);
        Assert.True(stage.GetProperty("ballsAtGoal").GetInt32() >= stage.GetProperty("goalInCount").GetInt32(), stage.ToString());
    }
}
