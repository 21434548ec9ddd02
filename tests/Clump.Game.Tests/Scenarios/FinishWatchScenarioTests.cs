/*
 * Steps real stages frame by frame instead of reading a report afterwards, so a failure can name
 * the object, its position and the time. Stages picks the pairs of cohort and stage number; the
 * test copies the matching shipped data into a fixture, attaches an AutoPlayer and checks framing
 * and ball positions after each frame. The times of the judgement and of the last moving ball are
 * collected on the way and compared after the loop.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.Hosting;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.Scenarios;

/// <summary>
/// The built-in player runs whole stages of every family while each frame is watched: the group stays in the
/// camera's view, no finish ball leaves the course, and the judgement never waits long after the balls settle.
/// </summary>
public class FinishWatchScenarioTests
{
    private const float Frame = 1f / 60f;
    private const float CourseHalfWidth = 11.5f;

    // Stages watched per family, spread over its numbers; each costs about a second of the suite.
    private const int PerFamily = 4;

    public static TheoryData<string, int> Stages()
    {
        var data = new TheoryData<string, int>();
        foreach (var (cohort, last) in new[] { ("", 120), (Cohorts.LevelingObstacle, 120), (Cohorts.NewLeveling, 120), (Cohorts.SkinSystem, 120), (Cohorts.SpeedUp, 80) })
        {
            // Integer steps spread the numbers over 1 to last, and the length of the cohort's name
            // shifts them. The empty name gives 1, 31, 61 and 91 of 120; a name of ten letters
            // adds 70 before the division and gives 18, 48, 78 and 108.
            for (var i = 0; i < PerFamily; i++)
                data.Add(cohort, 1 + (i * last + cohort.Length * 7) / PerFamily % last);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_group_stays_in_view_the_balls_stay_on_the_course_and_the_judgement_comes(string cohort, int stage)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        ShippedAssets.CopyAsset(assets, StageFamilies.PathOf(StageFamilies.PathFormatFor(cohort), stage));
        using var f = GameFixture.Start(assets, stage, services: g => g.Publisher.Cohort = cohort);
        new SceneObject(f.Runtime.Scene, "AutoPlayer").Attach(new AutoPlayer { Pointer = f.Pointer });
        var camera = f.Rig.GetComponentInChildren<Camera>()!;
        var balls = new List<FinishBall>();
        var renderers = new List<Renderer>();
        var scene = f.Runtime.Scene;
        float time = 0f, lastMoving = 0f, judgedAt = -1f;
        // The player taps on to the next stage after the result, which ends this stage's watch.
        while (time < 90f && (judgedAt < 0f || time < judgedAt + 4f) && f.Runtime.Scene == scene)
        {
            f.Runtime.RunFrame(Frame);
            time += Frame;
            // The frame may just have replaced the scene. The camera and group held here belong to
            // the old one, so nothing more is checked.
            if (f.Runtime.Scene != scene)
                break;
            if (GroupFraming.IsFraming(f.Game, f.Group))
                AssertGroupInView(f, camera, renderers, time);
            f.Runtime.Scene.FindComponents(balls);
            foreach (var ball in balls)
            {
                var p = ball.Transform.Position;
                Assert.True(MathF.Abs(p.X) <= CourseHalfWidth && p.Y > -10f, $"{ball.SceneObject.Name} left the course at {p} after {time:F2} s");
                // Speeds up to 0.3 do not count as moving, so a ball that merely creeps does not
                // delay the moment of settling.
                if (ball.SceneObject.Tag == StickyAttach.PlayerTag && ball.rigid is { } body && body.Velocity.Length() > 0.3f)
                    lastMoving = time;
            }
            // The first frame with a judgement sets the time, whether the stage was won or lost.
            if (judgedAt < 0f && f.Game.Judgement is not null)
                judgedAt = time;
        }
        Assert.True(judgedAt > 0f, $"no judgement within {time:F0} s");
        // A last movement at 30 s allows a judgement up to 40 s. A ball that still moved after the
        // judgement makes the difference negative, which passes.
        Assert.True(judgedAt - lastMoving <= 10f || lastMoving > judgedAt, $"the judgement came {judgedAt - lastMoving:F1} s after the last ball stopped");
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("left the course"));
    }

    private static void AssertGroupInView(GameFixture f, Camera camera, List<Renderer> renderers, float time)
    {
        f.Group.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (!renderer.Enabled)
                continue;
            // Only the centre of the bounds has to be on screen, so edges may be cut off. The test
            // of Z is needed because a point behind the camera can also project into the screen's
            // rectangle.
            var p = camera.WorldToScreenPoint(renderer.Bounds.Center);
            Assert.True(p.Z > 0f && p.X >= 0f && p.X <= f.Runtime.ScreenWidth && p.Y >= 0f && p.Y <= f.Runtime.ScreenHeight,
                $"{renderer.SceneObject.Name} at screen {p} after {time:F2} s; state {f.Game.State} group root at {f.Group.Transform.Position}, camera at {camera.Transform.Position}");
        }
    }
}
