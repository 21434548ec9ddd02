/*
 * Checks how the player's cohort and the saved ball and background choices decide the looks of a
 * stage. SkinLooks.Start loads a course with those values, and the tests read the children of the
 * blocks and of the map root, and the finish ball's source.
 */
using Clump.Game.StagePlay;
using static Clump.Game.Tests.StagePlay.SkinLooks;

namespace Clump.Game.Tests.StagePlay;

public class SkinCohortTests
{
    private const string Runner = "Skin_Ball_RunBoy";
    private const string PlayerFinish = "Prefabs/Ball_Type/PlayerFinish";
    private const string PlainFinish = "Prefabs/Ball_Type/FinishBall";

    /// <summary>
    /// In the skin system cohort, choice 1 adds nothing for ball or background. The boy skin cohort
    /// ignores the saved ball. PlayerFinish goes with blocks that carry a skin, PlainFinish with
    /// bare ones.
    /// </summary>
    [Theory]
    [InlineData("", 3, 2, null, null, PlainFinish)]
    [InlineData(Cohorts.ThreeStar, 3, 2, "Skin_Ball_3", "BG_2", PlayerFinish)]
    [InlineData(Cohorts.SpeedUp, 5, 4, null, null, PlainFinish)]
    [InlineData(Cohorts.BoySkin, 3, 2, Runner, null, PlayerFinish)]
    [InlineData(Cohorts.SkinSystem, 1, 1, null, null, PlainFinish)]
    [InlineData(Cohorts.SkinSystem, 3, 1, "Skin_Ball_3", null, PlayerFinish)]
    [InlineData(Cohorts.SkinSystem, 1, 5, null, "BG_5", PlainFinish)]
    [InlineData(Cohorts.SkinSystem, 12, 7, "Skin_Ball_12", "BG_7", PlayerFinish)]
    public void The_cohort_and_the_saved_choices_decide_what_the_blocks_carry_the_scenery_and_the_finish_ball(
        string cohort, int ball, int background, string? carried, string? scenery, string finish)
    {
        using var f = Start(cohort, ball, background);

        string[] expected = carried is null ? [] : [carried];
        // The loose block and the lead must match, or a block would change its look on joining the
        // group.
        Assert.Equal(expected, Carried(Loose(f)));
        Assert.Equal(expected, Carried(Lead(f)));
        var map = f.Game.MapRootObject!.Transform.Children.Select(c => c.Owner.Name).ToArray();
        Assert.Equal(scenery is null ? ["Piece"] : ["Piece", scenery], map);
        Assert.Equal(finish, f.Game.finishBall!.Source);
    }

    [Fact]
    public void The_chosen_background_stands_where_its_template_puts_it_in_the_world()
    {
        using var f = Start(Cohorts.SkinSystem, background: 3);
        var scenery = f.Game.MapRootObject!.Transform.Find("BG_3")!;

        // Position is in world space, so being a child of the map root must not shift the scenery.
        Assert.Equal(System.Numerics.Vector3.Zero, scenery.Position);
        Assert.True(scenery.ChildCount > 20);
        Assert.Contains("[info] Skin BG index : 3", f.Log.Lines);
    }

    [Fact]
    public void The_finish_ball_for_looks_carries_the_runner_and_one_hidden_model_per_ball_skin()
    {
        using var f = Start(Cohorts.BoySkin);
        var ball = f.Game.finishBall!.Instantiate(f.Runtime.Scene);
        var skins = ball.GetComponent<Clump.Game.StageObjects.FinishBall>()!.skins;

        Assert.Equal(11, skins.Length);
        // Skins are numbered from 2, so Skin_2 sits at index 0 and Skin_12 at index 10.
        for (var k = 2; k <= 12; k++)
        {
            Assert.Equal($"Skin_{k}", skins[k - 2]!.Name);
            Assert.False(skins[k - 2]!.ActiveSelf);
        }
        var runner = ball.Transform.Find(Runner)!.Owner;
        Assert.False(runner.ActiveSelf);
        // Nothing sets "Run" on a finish ball, so its runner runs by default.
        runner.SetActive(true);
        // The animator needs a step after activation before its state is read.
        f.Step();
        Assert.Equal("Run", runner.GetComponent<Clump.Engine.Rendering.Animator>()!.CurrentState);
    }
}
