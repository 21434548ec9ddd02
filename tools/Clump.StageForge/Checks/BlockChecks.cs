using Clump.StageForge.Json;
using Clump.StageForge.Layout;

namespace Clump.StageForge.Checks;

/// <summary>
/// Loose blocks carry the tag and components joining needs, stand inside the lanes between the first block row
/// and the goal clearance, never share a cell, and hang only under the piece root or directly under a set parent.
/// </summary>
public static class BlockChecks
{
    /// <summary>Throws a <see cref="CheckException"/> for a misplaced or incomplete block.</summary>
    public static void VerifyPlacement(string asset, SceneNode piece, int goalZ)
    {
        var cells = new HashSet<(double X, double Z)>();
        foreach (var child in piece.Children)
        {
            if (child.Tag == Schema.TagBlockGroup)
            {
                if (child.Children.Count < 2 || child.Components.Count > 0)
                    throw new CheckException(asset, $"set '{child.Name}' needs two or more blocks and no components of its own");
                foreach (var member in child.Children)
                    VerifyBlock(asset, member, Add(child.Position, member.Position), goalZ, cells);
            }
            else if (child.Tag == Schema.TagBlock)
            {
                VerifyBlock(asset, child, child.Position, goalZ, cells);
            }
        }
    }

    private static void VerifyBlock(string asset, SceneNode block, Vec3 world, int goalZ, HashSet<(double, double)> cells)
    {
        if (block.Tag != Schema.TagBlock || block.Children.Count > 0 || block.Rotation != Vec3.Zero || block.Scale != Vec3.One)
            throw new CheckException(asset, $"'{block.Name}' must be an unturned, unscaled object tagged \"{Schema.TagBlock}\" without children");
        foreach (var type in new[] { Schema.RigidBody, Schema.BoxCollider, Schema.MeshRenderer, Schema.Block })
        {
            if (block.Find(type) is null)
                throw new CheckException(asset, $"block '{block.Name}' has no {type}");
        }
        if (block.Find(Schema.Block)!.Get(Schema.BlockFinishBallCount) is { Whole: < 1 })
            throw new CheckException(asset, $"block '{block.Name}' turns into no finish ball");
        if (world.X < CourseGeometry.LaneMin || world.X > CourseGeometry.LaneMax
            || world.Z < CourseGeometry.FirstBlockZ || world.Z > goalZ - CourseGeometry.GoalClearance
            || world.Y != CourseGeometry.BlockY)
            throw new CheckException(asset, $"block '{block.Name}' at ({world.X}, {world.Y}, {world.Z}) is outside the lanes or rows blocks may use");
        if (!cells.Add((world.X, world.Z)))
            throw new CheckException(asset, $"block '{block.Name}' at ({world.X}, {world.Z}) overlaps another block");
    }

    private static Vec3 Add(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
}
