/*
 * Places a single watched ball on a finish stage and checks when it is removed: after lying still
 * once the stage has been judged, or at once when it is off the course. StartWithBall makes the
 * ball and Judge brings the stage to its judgement, which the first test needs and the second
 * leaves out.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.StageObjects;

public class StrayBallWatchTests
{
    private static (GameFixture Fixture, SceneObject Ball) StartWithBall(Vector3 at)
    {
        var f = GameFixture.Start(FinishStage.Write(goal: 5));
        f.Tap();
        var ball = new SceneObject(f.Runtime.Scene, "Ball") { Tag = StickyAttach.PlayerTag };
        ball.Transform.Position = at;
        // A kinematic body stays where it is put, so the ball counts as still and does not fall or
        // roll by itself.
        ball.AddComponent<RigidBody>().IsKinematic = true;
        ball.AddComponent<StrayBallWatch>();
        return (f, ball);
    }

    /// <summary>
    /// The balls are counted before movement is switched off, so the judgement sees the full
    /// number; 2.1 seconds leave time for it to arrive.
    /// </summary>
    private static void Judge(GameFixture f, int goalIn)
    {
        for (var i = 0; i < goalIn; i++)
            f.Game.GoalInBallFunc();
        f.Game.MoveOnOff = false;
        f.Step();
        f.Seconds(2.1f);
        Assert.NotNull(f.Game.Judgement);
    }

    /// <summary>
    /// The goal is 5, so the cases cover a stage that reaches it and one that falls short.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void A_ball_lying_still_after_the_judgement_shrinks_away_but_not_before(int goalIn)
    {
        var (f, ball) = StartWithBall(new Vector3(3f, 0.5f, FinishStage.StripFrontWorld + 1f));
        using var _ = f;

        // Longer than the two still seconds that suffice later, so stillness alone is shown not to
        // remove the ball.
        f.Seconds(3f);
        Assert.False(ball.IsDestroyed, "a still ball went before the stage was judged");
        Judge(f, goalIn);
        // After the judgement the checks fall at 1.9, 2.2 and 2.6 seconds: full size, shrinking,
        // gone.
        f.Seconds(1.9f);
        Assert.False(ball.IsDestroyed);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        f.Seconds(0.3f);
        Assert.True(ball.Transform.LocalScale.X < 1f, "the ball did not start shrinking after two still seconds");
        f.Seconds(0.4f);
        Assert.True(ball.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, -12f)]
    [InlineData(14f, 1f)]
    [InlineData(-14f, 1f)]
    public void A_ball_off_the_course_goes_at_once_with_one_line(float x, float y)
    {
        var (f, ball) = StartWithBall(new Vector3(x, y, FinishStage.StripFrontWorld));
        using var _ = f;

        // The second frame gives the watch a chance to report again, yet one log line is expected.
        f.Runtime.RunFrame(1f / 60f);
        f.Runtime.RunFrame(1f / 60f);

        Assert.True(ball.IsDestroyed);
        Assert.Single(f.Log.Lines, l => l.Contains("left the course"));
    }
}
