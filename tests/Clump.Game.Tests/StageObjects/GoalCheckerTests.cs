/*
 * Puts finish balls straight into the catcher under the result panel and checks what the game
 * counts, which plus-one effects show and how those effects are pooled. Drop creates a ball at the
 * catcher's centre, and the step after it lets the catch happen, so each test steps before it
 * reads a result. Alive counts effects on show while Made also counts the hidden ones, so
 * comparing the two tells reuse of a pooled effect from building a new one.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public class GoalCheckerTests
{
    /// <summary>
    /// The cases sit on both sides of each change: 4 shows and 5 does not, 9 does not and 10 does,
    /// 11 is silent again until 20.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(20, true)]
    [InlineData(30, true)]
    public void The_plain_plus_one_shows_for_the_first_four_balls_and_then_every_tenth(int goalInCount, bool shows)
    {
        Assert.Equal(shows, GoalChecker.ShowsPlusOne(goalInCount));
    }

    /// <summary>
    /// Balls 1, 2, 3, 4 and 10 show a plus-one, which makes five for ten balls. The ten steps last
    /// 0.2 seconds, too short for the first effect to have hidden again.
    /// </summary>
    [Fact]
    public void Ten_plain_balls_show_five_plus_ones_and_each_counts_once_and_goes_a_second_later()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 20));
        var balls = new List<SceneObject>();
        for (var i = 0; i < 10; i++)
        {
            balls.Add(Drop(f, f.Game.finishBall!));
            f.Step();
        }

        Assert.Equal(10, f.Game.GoalInBlockCount);
        Assert.Equal(5, Alive(f, "Plus1"));
        // The catch takes the player tag off the ball. Untagged balls are not counted, so one that
        // stays in the catcher cannot count twice.
        Assert.All(balls, b => Assert.Equal("Untagged", b.Tag));
        Assert.True(f.Ui.resultPanel!.fx_HoleInObject!.ActiveSelf);
        Assert.Equal(0, f.Game.GemCount);

        // A little over a second, so the last ball's time has run out as well; the total must
        // still be 10 when the balls are gone.
        f.Seconds(1.1f);
        Assert.All(balls, b => Assert.True(b.IsDestroyed));
        Assert.Equal(10, f.Game.GoalInBlockCount);
    }

    [Fact]
    public void Plus_ones_in_quick_succession_rise_side_by_side_instead_of_in_one_pile()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 20));
        // Four balls, because each of the first four counts shows a plus-one; a fifth would add
        // none.
        for (var i = 0; i < 4; i++)
        {
            Drop(f, f.Game.finishBall!);
            f.Step();
        }

        // Rounding to a tenth folds effects that nearly coincide into one place, so four distinct
        // values mean a visible gap between them.
        var places = Plus1s(f).Select(e => MathF.Round(e.Transform.Position.X, 1)).Distinct().Count();
        Assert.Equal(4, places);
    }

    [Fact]
    public void A_finished_plus_one_hides_and_plays_again_for_a_later_ball_as_a_new_one_would()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 20));
        Drop(f, f.Game.finishBall!);
        f.Step();
        var effect = Assert.Single(Plus1s(f));
        // Taken while the effect is on show, and checked to be a real size, because the replay
        // below is compared with it; a value near zero would let a shrunken replay pass.
        var scale = effect.Transform.LocalScale;
        Assert.True(scale.X > 0.5f, $"the plus-one showed at scale {scale}");
        f.Seconds(1f);
        Assert.False(effect.ActiveSelf);

        // This is the second count, still among the first four, so a plus-one is due.
        var at = Drop(f, f.Game.finishBall!).Transform.Position;
        f.Step();

        // The same object must come back, switched on and at its first scale, with its place reset
        // to the new ball.
        Assert.Same(effect, Assert.Single(Plus1s(f)));
        Assert.True(effect.ActiveSelf);
        Assert.Equal(scale, effect.Transform.LocalScale);
        // The sideways spread of plus-ones allows up to 1.5 units either way in x, while z must
        // match the ball.
        Assert.InRange(effect.Transform.Position.X, at.X - 1.5f, at.X + 1.5f);
        Assert.Equal(at.Z, effect.Transform.Position.Z, 1);
        f.Seconds(0.3f);
        Assert.True(effect.Transform.Position.Y > at.Y + 1f);
    }

    // The pool's plus-ones are made with the hole, so a hole filling in the middle of the finish builds none.
    [Fact]
    public void Forty_balls_in_quick_succession_make_no_plus_one_beyond_those_made_with_the_hole()
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 60));
        f.Step();
        // The count includes hidden effects, and it is taken after a step and before any ball, so
        // it is the stock made with the hole.
        var made = Made(f, "Plus1");
        Assert.True(made >= 8, $"only {made} plus-ones were made with the hole");

        // Two balls a step reach 80 in 0.8 seconds. That calls for 4 + 8 = 12 plus-ones in a
        // burst, and the stock must cover them.
        for (var i = 0; i < 40; i++)
        {
            Drop(f, f.Game.finishBall!);
            Drop(f, f.Game.finishBall!);
            f.Step();
        }

        Assert.Equal(80, f.Game.GoalInBlockCount);
        Assert.Equal(made, Made(f, "Plus1"));
    }

    // Fired balls top the plain pool up, before they reach the hole, to every plus-one they can show: the first four
    // and one in ten, never below what the hole made with itself.
    [Theory]
    [InlineData(60, 16)]
    [InlineData(250, 29)]
    public void Firing_the_balls_makes_the_plus_ones_they_can_show_before_any_reaches_the_hole(int balls, int made)
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 60));
        f.Step();
        // The number of balls fired comes from the lead block's player component, so it has to be
        // set before the goal event.
        f.Game.m_AddBlockList[0].GetComponent<Player>()!.FinishBallCount = balls;

        f.Game.BlockGoalEvent();
        f.Step();

        Assert.Equal(balls, f.Game.BallsFiredAtGoal);
        // No ball has been caught yet, so any growth of the pool came from the firing; the effects
        // must also still be hidden.
        Assert.Equal(0, f.Game.GoalInBlockCount);
        Assert.Equal(made, Made(f, "Plus1"));
        Assert.Equal(0, Alive(f, "Plus1"));
    }

    [Fact]
    public void A_gem_ball_adds_one_gem_and_counts_once_even_when_it_bounces_back_in()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var gem = Drop(f, f.Game.GemfinishBall!);
        // Marked before the step in which the ball is caught, since the catch decides between gem
        // and plain.
        gem.GetComponent<FinishBall>()!.isGem = true;
        f.Step();
        var catcher = CatcherCentre(f);

        // Lifts the ball 4 units clear and then puts it back, each with its own step, so the
        // catcher meets it a second time. The counts below must stay at one.
        gem.GetComponent<FinishBall>()!.rigid!.Position = catcher + new Vector3(0f, 4f, 0f);
        f.Step();
        gem.GetComponent<FinishBall>()!.rigid!.Position = catcher;
        f.Step();

        Assert.Equal(1, f.Game.GoalInBlockCount);
        Assert.Equal(1, f.Game.GemCount);
        Assert.Equal(1, Alive(f, "GemPlus1"));
        Assert.Equal(0, Alive(f, "Plus1"));
    }

    [Fact]
    public void Only_finish_balls_tagged_player_are_counted()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var untagged = Drop(f, f.Game.finishBall!);
        untagged.Tag = "Untagged";
        var lead = f.Game.m_AddBlockList[0];
        // Taken out of the group first, so that the group's movement cannot carry the block away
        // from the catcher.
        lead.Transform.SetParent(null);
        lead.Transform.Position = CatcherCentre(f);

        f.Step(2);

        Assert.Equal(0, f.Game.GoalInBlockCount);
        Assert.False(f.Ui.resultPanel!.fx_HoleInObject!.ActiveSelf);
    }

    /// <summary>
    /// The ball starts inside the catcher and nothing is counted until physics runs, so the caller
    /// must step afterwards.
    /// </summary>
    private static SceneObject Drop(GameFixture f, Engine.Content.ObjectTemplate template) =>
        template.Instantiate(f.Runtime.Scene, CatcherCentre(f), Quaternion.Identity);

    private static Vector3 CatcherCentre(GameFixture f) =>
        f.Ui.resultPanel!.SceneObject.GetComponentInChildren<GoalChecker>()!.Transform.Position;

    // The plus-ones on show; the pool's hidden ones wait for later counts.
    private static IEnumerable<SceneObject> Plus1s(GameFixture f) => f.Runtime.Scene.Objects.Where(o => o.Name == "Plus1" && !o.IsDestroyed && o.ActiveSelf);

    private static int Alive(GameFixture f, string name) => f.Runtime.Scene.Objects.Count(o => o.Name == name && o.IsAlive && o.ActiveSelf);

    /// <summary>
    /// Hidden effects count here too, unlike in Alive, which makes this the size of the pool.
    /// </summary>
    private static int Made(GameFixture f, string name) => f.Runtime.Scene.Objects.Count(o => o.Name == name && !o.IsDestroyed);
}
