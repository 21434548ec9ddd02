/*
 * Pins the sentence that Agreement.Between returns when a StageForge verdict is set against the
 * outcome of a played run, with an empty string meaning that there is nothing to report.
 */
using Clump.LevelCheck.Check;
using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Play;

namespace Clump.LevelCheck.Tests;

public class AgreementTests
{
    /// <summary>
    /// StageForge's goal is 30 in each row, so only the row with 31 tests a goal mismatch. The
    /// reason "why" appears just for Differs and Missing, and a Failed run yields no disagreement
    /// even against a pass.
    /// </summary>
    [Theory]
    [InlineData(Verdict.Passed, Outcome.Cleared, 30, "")]
    [InlineData(Verdict.Rejected, Outcome.Lost, 30, "")]
    [InlineData(Verdict.Passed, Outcome.Lost, 30, "StageForge passes it, but the autoplayer did not clear it")]
    [InlineData(Verdict.Passed, Outcome.Undecided, 30, "StageForge passes it, but the autoplayer did not clear it")]
    [InlineData(Verdict.Passed, Outcome.Damaged, 30, "StageForge passes it, but the game cannot load it")]
    [InlineData(Verdict.Passed, Outcome.Cleared, 31, "the game's goal is 31, StageForge's 30")]
    [InlineData(Verdict.Rejected, Outcome.Cleared, 30, "StageForge rejects it, but the autoplayer cleared it")]
    [InlineData(Verdict.Differs, Outcome.Cleared, 30, "StageForge cannot vouch for it: why")]
    [InlineData(Verdict.Missing, Outcome.Damaged, 30, "StageForge cannot vouch for it: why")]
    [InlineData(Verdict.Passed, Outcome.Failed, 30, "")]
    public void Disagreements_are_named(Verdict verdict, Outcome outcome, int playedGoal, string expected) =>
        Assert.Equal(expected, Agreement.Between(new ForgeView(verdict, "why", Goal: 30), new PlayResult { Outcome = outcome, Goal = playedGoal }));
}
