/*
 * Plays long autoplay runs without a window and judges them by the JSON report alone. One run
 * checks the default family's first twenty stages in order; the other checks that the stars in
 * each judged stage's record agree with the saved settings.
 */
using System.Text.Json;
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class FinishScenarioTests
{
    [Fact]
    public void Autoplay_clears_the_first_twenty_stages_of_the_default_family_one_after_another()
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 40000 });

        Assert.Equal(0, run.ExitCode);
        // Stages played after the twentieth are ignored; the count below fails if the frames ran
        // out sooner.
        var stages = run.Root.GetProperty("stages").EnumerateArray().Take(20).ToList();
        Assert.Equal(20, stages.Count);
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            Assert.Equal(i + 1, stage.GetProperty("realStageNum").GetInt32());
            Assert.True(stage.GetProperty("cleared").ValueKind == JsonValueKind.True, $"stage {i + 1} was not cleared: {stage}");
            Assert.True(stage.GetProperty("goalInCount").GetInt32() >= stage.GetProperty("goalCount").GetInt32(), stage.ToString());
            // Rows, packs and sets across the course make the group a clump, not a single-file column.
            Assert.True(stage.GetProperty("widthAtGoal").GetSingle() >= 4f, $"stage {i + 1} reached the goal as a column: {stage}");
        }
        // The clear of stage 20 saves the stage to play next, so the stored number must have
        // passed 20.
        Assert.True(run.Root.GetProperty("settings").GetProperty("Stage").GetInt32() > 20);
    }

    [Fact]
    public void In_the_three_star_cohort_every_stage_played_saves_its_stars()
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Cohort = "3star system", Frames = 9000 });

        var settings = run.Root.GetProperty("settings");
        // A record whose "cleared" is null has no judgement, as when the frames run out in
        // mid-stage, and is left out.
        var judged = run.Root.GetProperty("stages").EnumerateArray().Where(s => s.GetProperty("cleared").ValueKind != JsonValueKind.Null).ToList();
        Assert.True(judged.Count >= 4, $"only {judged.Count} stages were played to the end");
        foreach (var stage in judged)
        {
            var number = stage.GetProperty("realStageNum").GetInt32();
            Assert.True(stage.GetProperty("cleared").GetBoolean(), stage.ToString());
            var stars = settings.GetProperty($"Star_{number}").GetInt32();
            Assert.InRange(stars, 1, 3);
            Assert.Equal(stars, stage.GetProperty("stars").GetInt32());
        }
        // The stored number is one ahead of the clears: four judged stages must leave 5.
        Assert.Equal(judged.Count + 1, settings.GetProperty("PlayStageNum").GetInt32());
    }
}
