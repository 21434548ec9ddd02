using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// Thin stripes across a level piece's floor at a steady spacing, a shade darker than the floor: on an even pale
/// floor nothing tells the eye how fast the course runs, and stripes passing under the group do.
/// </summary>
public static class CourseMarks
{
    /// <summary>The name of each stripe.</summary>
    public const string MarkName = "CourseMark";

    private const string FloorName = "Floor";
    private const float Spacing = 12f;
    private const float Depth = 0.6f;
    private const float Lift = 0.01f;
    private const float Shade = 0.92f;

    // Stripes start a little way into the piece and stop short of the goal line, which has its own marking.
    private const float Lead = 6f;
    private const float BeforeGoal = 4f;

    /// <summary>Lays the stripes over <paramref name="piece"/>'s floor, up to its goal; a piece without a plain floor gets none.</summary>
    public static void Lay(SceneObject piece)
    {
        if (piece.Transform.Find(FloorName)?.Owner is not { } floor || floor.GetComponent<MeshRenderer>() is not { } surface)
            return;
        var centre = floor.Transform.LocalPosition;
        var size = floor.Transform.LocalScale;
        var top = centre.Y + size.Y / 2f + Lift;
        var from = centre.Z - size.Z / 2f + Lead;
        var to = centre.Z + size.Z / 2f;
        if (piece.Transform.Find(StageCheck.GoalChildName) is { } goal)
            to = MathF.Min(to, goal.LocalPosition.Z - BeforeGoal);
        var floorColour = surface.SharedMaterial.Color;
        var material = new Material(MarkColour(floorColour)) { Name = MarkName };
        var width = size.X - 2f;
        for (var z = from; z <= to; z += Spacing)
        {
            var mark = new SceneObject(piece.Scene, MarkName);
            mark.Transform.SetParent(piece.Transform, keepWorld: false);
            mark.Transform.LocalPosition = new Vector3(centre.X, top, z);
            mark.Transform.LocalScale = new Vector3(width, 1f, Depth);
            var renderer = mark.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Plane;
            renderer.SharedMaterial = material;
        }
    }

    /// <summary>The colour of the stripes on a floor of <paramref name="floor"/>.</summary>
    public static Rgba MarkColour(Rgba floor) => new(floor.R * Shade, floor.G * Shade, floor.B * Shade);
}
