/*
 * Runs short autoplay games from an empty data folder and reads their reports. One test checks
 * that the first stage loads the expected asset and that the group grows, and the other that a
 * fixed seed makes runs repeatable.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class StageOneScenarioTests
{
    [Fact]
    public void Autoplay_on_stage_one_collects_blocks_and_reports_the_stage_asset()
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 1200 });

        Assert.Equal(0, run.ExitCode);
        var first = run.Root.GetProperty("stages")[0];
        Assert.Equal("StageData/StageData_1", first.GetProperty("stagePath").GetString());
        Assert.Equal(1, first.GetProperty("realStageNum").GetInt32());
        Assert.True(first.GetProperty("maxBlockCount").GetInt32() > 1, "the group never grew");
        Assert.Contains(run.Root.GetProperty("log").EnumerateArray(), l => l.GetString() == "[info] Path : StageData/StageData_1");
    }

    [Fact]
    public void Same_seed_and_input_replay_the_same_run()
    {
        using var a = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 900, Seed = 5 });
        using var b = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 900, Seed = 5 });

        // Raw text is compared, so property order and number formatting must match as well as the
        // values. Each run has its own data folder, so the second can't start from the first one's
        // progress.
        Assert.Equal(a.Root.GetProperty("stages").GetRawText(), b.Root.GetProperty("stages").GetRawText());
        Assert.Equal(a.Root.GetProperty("settings").GetRawText(), b.Root.GetProperty("settings").GetRawText());
    }
}
