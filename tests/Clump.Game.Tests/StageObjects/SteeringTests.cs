/*
 * Checks the pure steering arithmetic with plain numbers and no running game: wall limits, drag
 * scaling, capped steps and the centre of a group.
 */
using System.Numerics;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public class SteeringTests
{
    [Theory]
    [InlineData(-12f, -11f)]
    [InlineData(-11f, -11f)]
    [InlineData(0f, 0f)]
    [InlineData(10.99f, 10.99f)]
    [InlineData(11f, 11f)]
    [InlineData(30f, 11f)]
    public void Target_x_is_limited_to_the_walls(float x, float expected)
    {
        Assert.Equal(expected, Steering.LimitX(x, -11f, 11f));
    }

    [Fact]
    public void A_hundred_pixel_drag_is_three_world_units()
    {
        // The drag is the pixel difference times the factor: (370 - 270) × 0.03 = 3.
        Assert.Equal(3f, Steering.DragOffset(370f, 270f, 0.03f), 5);
    }

    [Fact]
    public void Step_towards_stops_short_of_a_far_target_and_lands_on_a_near_one()
    {
        Assert.Equal(new Vector3(0.2f, 0f, 0f), Steering.StepTowards(Vector3.Zero, new Vector3(3f, 0f, 0f), 0.2f));
        Assert.Equal(new Vector3(0.1f, 0f, 0f), Steering.StepTowards(Vector3.Zero, new Vector3(0.1f, 0f, 0f), 0.2f));
    }

    [Fact]
    public void Group_centre_includes_the_centre_line_in_x()
    {
        // The blocks span X 2 to 6, but the centre line at 0 widens that to 0 to 6, hence 3. Z
        // spans 9.5 to 11.5, and Y is the value passed in.
        var extent = new GroupExtent();
        extent.Add(new Vector3(2.5f, 0f, 10f), new Vector3(0.5f, 0.5f, 0.5f));
        extent.Add(new Vector3(5.5f, 0f, 11f), new Vector3(0.5f, 0.5f, 0.5f));

        var centre = extent.Centre(0.75f);

        Assert.Equal(new Vector3(3f, 0.75f, 10.5f), centre);
    }
}
