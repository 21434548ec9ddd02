/*
 * Lets the built-in player run for 40000 frames with a video available, once per cohort, and reads
 * from the report whether it got past the result screens and what it earned.
 */
using System.Text.Json;
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class ResultLoopScenarioTests
{
    [Theory]
    [InlineData("SkinSystem")]
    [InlineData("3star system")]
    public void Autoplay_plays_twenty_stages_through_the_result_screens_with_the_video_on(string cohort)
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Cohort = cohort, VideoAvailable = true, Frames = 40000 });

        Assert.Equal(0, run.ExitCode);
        var stages = run.Root.GetProperty("stages").EnumerateArray().ToList();
        Assert.True(stages.Count >= 20, $"only {stages.Count} stages were played");
        var numbers = stages.Select(s => s.GetProperty("realStageNum").GetInt32()).ToList();
        // The twenty records may include repeats, so the highest number reached has to be only 15.
        Assert.True(numbers.Max() >= 15, $"the stages did not advance: {string.Join(", ", numbers)}");
        Assert.Equal("GameScene", run.Root.GetProperty("scene").GetString());
        Assert.Equal("EN", run.Root.GetProperty("language").GetString());
        var gems = run.Root.GetProperty("gemCount").GetInt32();
        // Gems are earned in the SkinSystem cohort, where the reported count must also equal the
        // saved one; the star cohort must end with none.
        if (cohort == "SkinSystem")
        {
            Assert.True(gems > 0, "no gems were credited");
            Assert.Equal(gems, run.Root.GetProperty("settings").GetProperty("GemCount").GetInt32());
        }
        else
        {
            Assert.Equal(0, gems);
        }
    }
}
