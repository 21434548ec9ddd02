/*
 * Lays the standard floor at a given length, starts the game on it and reads the finished scene
 * back: how many stripes were laid, where they lie, and their colour against the floor's.
 */
using Clump.Engine.Rendering;

namespace Clump.Game.Tests.StageObjects;

public class CourseMarksTests
{
    [Theory]
    [InlineData(60f, 3)]
    [InlineData(200f, 12)]
    public void Stripes_cross_the_floor_every_twelve_units_and_stop_short_of_the_goal(float length, int stripes)
    {
        var assets = new StageAssets();
        assets.Standard(length: length);
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);

        var marks = f.Runtime.Scene.Objects.Where(o => o.Name == "CourseMark" && o.IsAlive).ToList();
        var goalZ = f.Input.GoalScript!.Transform.Position.Z;
        Assert.Equal(stripes, marks.Count);
        Assert.All(marks, m => Assert.True(m.Transform.Position.Z < goalZ - 3.9f, $"a stripe lies at {m.Transform.Position.Z}, past the goal at {goalZ}"));
        Assert.All(marks, m => Assert.Equal(0.01f, m.Transform.Position.Y, 3));
        // Sorted first, because the scene's object order need not follow z; 3 stripes then give
        // two neighbouring pairs, each 12 apart.
        var zs = marks.Select(m => m.Transform.Position.Z).Order().ToList();
        Assert.All(zs.Zip(zs.Skip(1)), p => Assert.Equal(12f, p.Second - p.First, 3));
        var floor = f.Runtime.Scene.FindObject("Floor")!.GetComponent<MeshRenderer>()!.SharedMaterial.Color;
        var shade = marks[0].GetComponent<MeshRenderer>()!.SharedMaterial.Color;
        // All three channels must be lower, so a stripe that merely differs in hue from the floor
        // fails.
        Assert.True(shade.R < floor.R && shade.G < floor.G && shade.B < floor.B, $"stripe {shade} is not darker than the floor {floor}");
    }
}
