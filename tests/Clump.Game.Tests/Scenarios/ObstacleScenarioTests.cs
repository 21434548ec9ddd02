/*
 * Lets the built-in player run chosen stages of several cohorts without a window and reads the
 * first stage record of the report. The first test limits the blocks lost to obstacles and asks
 * for a boost; the second asks only for a clear.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class ObstacleScenarioTests
{
    [Theory]
    [InlineData(2, 0, 1)]
    // Stage 120's sets join at their full laid-out width, so the group meets two obstacles it cannot slip past whole.
    [InlineData(120, 2, 1)]
    public void The_built_in_player_clears_obstacle_stages_steering_round_the_obstacles_and_over_the_pads(int stage, int mostLost, int leastBoosts)
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 4200, Stage = stage, Cohort = "LevelingObstacle" });

        // The run has no stop after the first judgement, so later stages may follow in the list;
        // only the requested one counts.
        var record = run.Root.GetProperty("stages")[0];
        // The path shows that the cohort led to its own stage family and not to the default one.
        Assert.Equal($"StageData/AB_Stage_LevelingObstacle/StageData_{stage}", record.GetProperty("stagePath").GetString());
        Assert.True(record.GetProperty("cleared").GetBoolean());
        Assert.InRange(record.GetProperty("blocksLostToObstacles").GetInt32(), 0, mostLost);
        Assert.True(record.GetProperty("boostsTaken").GetInt32() >= leastBoosts);
    }

    [Theory]
    [InlineData(80, "speedup")]
    [InlineData(103, "SkinSystem")]
    public void At_the_goal_the_player_lines_up_with_the_hole_even_when_an_obstacle_it_has_passed_may_clip_the_tail(int stage, string cohort)
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 4200, Stage = stage, Cohort = cohort, StopAfter = 1 });

        var record = run.Root.GetProperty("stages")[0];
        Assert.True(record.GetProperty("cleared").GetBoolean(), record.ToString());
    }
}
