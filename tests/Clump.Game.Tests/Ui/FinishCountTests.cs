/*
 * Checks when the panel that counts balls in the hole is visible, and its text and colour. Both
 * tests tap to start, end the run by clearing MoveOnOff, and step a frame after each change so
 * that the panel can follow.
 */
using Clump.Engine.Ui;
using Clump.Game.Ui;

namespace Clump.Game.Tests.Ui;

public class FinishCountTests
{
    [Fact]
    public void A_lost_stage_takes_the_count_away_at_its_judgement_too()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 3));
        var count = f.Runtime.Scene.FindComponent<FinishCount>()!;
        f.Tap();
        f.Game.MoveOnOff = false;
        f.Step();
        f.Game.GoalInBallFunc();
        f.Step();
        Assert.True(count.panel!.ActiveSelf);

        // One ball of three is a loss, judged after about two seconds. The state stays End, so the
        // panel has to follow the judgement, not the state.
        f.Seconds(2.1f);
        Assert.False(f.Game.Judgement);
        Assert.Equal(Clump.Game.StagePlay.GameManager.GameState.End, f.Game.State);
        Assert.False(count.panel.ActiveSelf, "the count stayed over the loss");
    }

    [Fact]
    public void The_count_shows_from_the_end_of_the_run_until_the_judgement_and_turns_gold_at_the_goal()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 3));
        var count = f.Runtime.Scene.FindComponent<FinishCount>()!;
        var label = count.label!;
        f.Tap();
        f.Step(5);
        Assert.False(count.panel!.ActiveSelf, "the count showed during the run");

        f.Game.MoveOnOff = false;
        f.Step();
        f.Game.GoalInBallFunc();
        f.Step();
        Assert.True(count.panel.ActiveSelf);
        Assert.Equal("1/3", label.Text);
        // Reference equality: GoalCountText must return the same string object for the same count,
        // and the label must hold that object.
        Assert.Same(f.Game.GoalCountText(1), label.Text);
        Assert.Equal(count.countingColor, label.Color);

        f.Game.GoalInBallFunc();
        f.Game.GoalInBallFunc();
        f.Step();
        Assert.Equal("3/3", label.Text);
        Assert.Equal(count.reachedColor, label.Color);

        f.Seconds(2.1f);
        Assert.NotNull(f.Game.Judgement);
        Assert.False(count.panel.ActiveSelf, "the count stayed over the result");
    }
}
