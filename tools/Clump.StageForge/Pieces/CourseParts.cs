using Clump.StageForge.Json;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Pieces;

/// <summary>The floor, the walls, the goal line and the end line of a level piece.</summary>
public static class CourseParts
{
    /// <summary>Name of the end-line object the goal points at.</summary>
    public const string EndLineName = "EndLine";

    /// <summary>The floor from behind the start to the front edge of the finish strip; it runs under the walls.</summary>
    public static SceneNode Floor(double frontZ)
    {
        var length = frontZ - CourseBackZ;
        var width = 2 * (WallInner + WallThickness);
        return Parts.Box("Floor", new Vec3(0, FloorTop - 0.5, CourseBackZ + length / 2), new Vec3(width, 1, length), Schema.MaterialFloor);
    }

    /// <summary>
    /// A side wall on the wall layer, from behind the start to <paramref name="frontZ"/>. Its inner face is at
    /// ±<see cref="WallInner"/>: the steering's wall probe reads the limits from its position and drawn width.
    /// </summary>
    public static SceneNode Wall(string name, int side, double frontZ)
    {
        var length = frontZ - CourseBackZ;
        var x = side * (WallInner + WallThickness / 2);
        return Parts.Box(name, new Vec3(x, FloorTop + WallHeight / 2, CourseBackZ + length / 2), new Vec3(WallThickness, WallHeight, length), Schema.MaterialWall, layer: Schema.LayerWall);
    }

    /// <summary>
    /// The "Goal" child: a trigger across the whole course that turns the group into finish balls, with a
    /// marking on the floor and an arch overhead. Its goal points at its own trigger and at the end line.
    /// </summary>
    public static SceneNode GoalLine(double z)
    {
        var width = 2 * WallInner;
        var goal = new SceneNode(Schema.GoalChild) { Position = new Vec3(0, 0, z), Layer = Schema.LayerTrigger };
        goal.Add(Parts.Trigger(new Vec3(width, 3, 1), new Vec3(0, 1, 0)));
        goal.Add(new ComponentDef(Schema.Goal)
            .Set(Schema.GoalColliders, JsonValue.Ref(Schema.GoalChild))
            .Set(Schema.GoalSpeedLineObject, JsonValue.Ref(EndLineName)));
        goal.Add(Parts.Marking("GoalStripe", 0, width, 1.5, Schema.MaterialGoalLine));
        goal.Add(Parts.Box("GoalArch", new Vec3(0, 3.5, 0), new Vec3(width + 2 * WallThickness, 0.4, 0.4), Schema.MaterialGoalLine, solid: false));
        return goal;
    }

    /// <summary>The end line: once the group root passes its z the run ends. Only a marking, no collider.</summary>
    public static SceneNode EndLine(double z)
    {
        var line = new SceneNode(EndLineName) { Position = new Vec3(0, 0, z) };
        line.Add(Parts.Marking("EndStripe", 0, 2 * WallInner, 0.6, Schema.MaterialEndLine));
        return line;
    }
}
