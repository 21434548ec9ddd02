/*
 * Checks that the seed decides how the built-in and the random player play. Run turns a whole game
 * into one string of stage records, settings and selected log lines, so two runs can be compared
 * for equality. The last test draws from AimQuirks directly and checks the bounds of the values.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class SeededPlayerScenarioTests
{
    private static string Run(GameOptions options)
    {
        using var run = HeadlessRun.Start(options);
        Assert.Equal(0, run.ExitCode);
        // A logged error fails the run even when its exit code is zero.
        Assert.DoesNotContain(run.Root.GetProperty("log").EnumerateArray(), l => l.GetString()!.StartsWith("[error]", StringComparison.Ordinal));
        // Where the group stood at the goal is in the log, so two runs that differ only in their line differ here too.
        return run.Root.GetProperty("stages").GetRawText() + run.Root.GetProperty("settings").GetRawText() 
            + string.Join("\n", run.Root.GetProperty("log").EnumerateArray().Select(l => l.GetString()).Where(l => l!.Contains("Center", StringComparison.Ordinal)));
    }

    [Fact]
    public void Different_seeds_play_different_lines_and_the_same_seed_the_same_one()
    {
        var a = Run(new GameOptions { Autoplay = true, Frames = 1500, Seed = 3 });
        var b = Run(new GameOptions { Autoplay = true, Frames = 1500, Seed = 4 });
        // The repeat comes after a run with another seed, so state that run left behind in the
        // process could show up as a difference.
        var again = Run(new GameOptions { Autoplay = true, Frames = 1500, Seed = 3 });

        Assert.NotEqual(a, b);
        Assert.Equal(a, again);
    }

    [Fact]
    public void The_random_player_starts_stages_and_seeds_give_different_runs_without_an_error()
    {
        var a = Run(new GameOptions { Autoplay = true, RandomInput = true, Frames = 1500, Seed = 1 });
        var b = Run(new GameOptions { Autoplay = true, RandomInput = true, Frames = 1500, Seed = 2 });

        // Shows that random input got as far as a stage record, so the inequality below compares
        // runs that really played.
        Assert.Contains("\"stagePath\"", a);
        Assert.NotEqual(a, b);
    }

    /// <summary>
    /// Seed 0 leaves ranges of no width: the offset must be exactly 0 and the greed exactly 10 in
    /// all 50 draws. Seed 8 allows -0.35 to 0.35 and 7 to 13.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 10f)]
    [InlineData(8, 0.35f, 13f)]
    public void Seed_zero_keeps_the_plain_line_and_other_seeds_stay_within_bounds(int seed, float maxOffset, float maxGreed)
    {
        var draws = new Clump.Engine.Core.Rng(seed);
        for (var i = 0; i < 50; i++)
        {
            var q = AimQuirks.Draw(seed, draws);
            Assert.InRange(q.Offset, -maxOffset, maxOffset);
            Assert.InRange(q.Greed, seed == 0 ? 10f : 7f, maxGreed);
        }
    }
}
