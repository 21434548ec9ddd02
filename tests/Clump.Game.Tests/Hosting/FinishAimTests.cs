/*
 * Compares FinishAim's forecast of a sliding finish hole with the hole's real movement. The first
 * test asks for the aim, then steps the game through the same span of time and records where the
 * hole went. The second covers a hole that does not slide.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Hosting;
using Clump.Game.StageObjects;
using Clump.Game.Tests.StageObjects;

namespace Clump.Game.Tests.Hosting;

public class FinishAimTests
{
    [Theory]
    [InlineData(0f, false, 10f, 1f)]
    [InlineData(5f, false, 10f, 0.4f)]
    [InlineData(-5f, true, 12f, 0.8f)]
    [InlineData(2f, true, 8f, 2.5f)]
    public void The_aim_is_the_middle_of_what_the_real_sliding_hole_covers_while_the_balls_arrive(float start, bool leftwards, float speed, float arrive)
    {
        using var f = Obstacles.Start();
        var strip = new SceneObject(f.Runtime.Scene, "Strip");
        var hole = new SceneObject(f.Runtime.Scene, "Hole");
        hole.Transform.SetParent(strip.Transform, keepWorld: false);
        hole.Transform.LocalPosition = new Vector3(start, 0f, 0f);
        var controller = strip.AddComponent<ResultPanelController>();
        controller.centerHoletrans = hole.Transform;
        controller.isPingPong = true;
        controller.isleftright = leftwards;
        controller.moveSpeed = speed;
        f.Step();

        // Asked before the loop moves anything, so the forecast starts from the same state as the
        // loop's t of 0.
        var aim = FinishAim.TargetX(controller, Clock.PhysicsStep, arrive, arrive + FinishAim.ArrivalWindow);
        var seen = new List<float>();
        for (var t = 0f; t <= arrive + FinishAim.ArrivalWindow; t += Clock.PhysicsStep)
        {
            // Samples before stepping, and only from the arrival time on; earlier positions do not
            // matter to the balls.
            if (t >= arrive)
                seen.Add(hole.Transform.Position.X);
            f.Step();
        }

        // The aim is the midpoint of the extremes, not the average: positions 1, 2 and 4 would
        // give 2.5.
        Assert.Equal((seen.Min() + seen.Max()) / 2f, aim, 0.15f);
    }

    [Fact]
    public void A_hole_that_stays_put_is_aimed_at_where_it_is()
    {
        using var f = Obstacles.Start();
        var strip = new SceneObject(f.Runtime.Scene, "Strip");
        strip.Transform.Position = new Vector3(1f, 0f, 90f);
        var hole = new SceneObject(f.Runtime.Scene, "Hole");
        hole.Transform.SetParent(strip.Transform, keepWorld: false);
        hole.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        var controller = strip.AddComponent<ResultPanelController>();
        controller.centerHoletrans = hole.Transform;

        // World x is the strip's 1 plus the hole's local -2, so -1.
        Assert.Equal(-1f, FinishAim.TargetX(controller, Clock.PhysicsStep, 1f, 1.6f), 0.001f);
    }
}
