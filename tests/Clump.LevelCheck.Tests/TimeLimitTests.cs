/*
 * Plays Default stage 1 in the real game with a limit of 5 game seconds and expects Undecided, not
 * Lost. The generator passes the same stage, so the short limit explains the outcome. Clump.dll
 * and its assets must lie beside the tests.
 */
using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Play;
using Clump.LevelCheck.Stages;

namespace Clump.LevelCheck.Tests;

public class TimeLimitTests
{
    [Fact]
    public async Task A_stage_still_running_at_the_time_limit_is_undecided_after_that_many_game_seconds()
    {
        var (family, cohort) = FamilyCatalog.All()[0];
        var game = new GameProcess(Path.Combine(AppContext.BaseDirectory, "Clump.dll"), seed: 0, timeLimit: 5);

        var result = await game.PlayAsync(new StageCase(family, 1, cohort), CancellationToken.None);

        Assert.Equal(Outcome.Undecided, result.Outcome);
        Assert.InRange(result.Seconds, 5, 7);
        Assert.Equal(Verdict.Passed, new ForgeJudge(Path.Combine(AppContext.BaseDirectory, "assets")).Judge(new StageCase(family, 1, cohort)).Verdict);
    }
}
