/*
 * Runs the game once from the menu and once with a scene name it does not know. The first test
 * compares the star totals reported for the menu with the saved stars; the second needs only the
 * exit code, so it starts GameHost itself and reads no report.
 */
using Clump.Game.Hosting;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.Scenarios;

public class MenuScenarioTests
{
    [Fact]
    public void The_three_star_player_clears_stages_one_to_ten_from_the_map_and_the_report_shows_the_menu_stars()
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Cohort = Cohorts.ThreeStar, Scene = "MainScene", Frames = 19000 });

        Assert.Equal(0, run.ExitCode);
        var stages = run.Root.GetProperty("stages").EnumerateArray()
            .Where(s => s.GetProperty("cleared").ValueKind == System.Text.Json.JsonValueKind.True)
            .Select(s => s.GetProperty("realStageNum").GetInt32()).ToArray();
        // Only clears were kept above, so a failed try between two of them does not show here, but
        // a skipped or repeated stage does.
        Assert.Equal(Enumerable.Range(1, 10), stages.Take(10));
        var menu = run.Root.GetProperty("menuStars");
        var frontier = menu.GetProperty("frontier").GetInt32();
        Assert.True(frontier >= 11, $"frontier {frontier}");
        var settings = run.Root.GetProperty("settings");
        // A stage below the frontier without saved stars counts as one star. With a frontier of 11
        // the sum covers stages 1 to 10, and the possible total is 3 * 10 = 30.
        var sum = Enumerable.Range(1, frontier - 1).Sum(i => settings.TryGetProperty($"Star_{i}", out var s) ? s.GetInt32() : 1);
        Assert.Equal(sum, menu.GetProperty("sum").GetInt32());
        Assert.Equal(3 * (frontier - 1), menu.GetProperty("possible").GetInt32());
        // Every stage began from a tap on the map: one menu visit before each stage.
        Assert.True(run.Root.GetProperty("menuVisits").GetInt32() >= run.Root.GetProperty("stages").GetArrayLength());
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_exit_code_two()
    {
        var folder = Path.Combine(Path.GetTempPath(), "clump-scene-" + Guid.NewGuid().ToString("N"));
        try
        {
            var exit = new GameHost(new GameOptions { Headless = true, DataDir = folder, Scene = "NoSuchScene", Frames = 5 }).Run();
            Assert.Equal(2, exit);
        }
        finally
        {
            // The refused run may end before the folder exists, and deleting a missing folder
            // would throw.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
