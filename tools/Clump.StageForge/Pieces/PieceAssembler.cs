using System.Globalization;
using Clump.StageForge.Hazards;
using Clump.StageForge.Json;
using Clump.StageForge.Layout;
using Clump.StageForge.Tuning;
using static Clump.StageForge.Layout.CourseGeometry;

namespace Clump.StageForge.Pieces;

/// <summary>
/// Composes one level piece from the piece library: floor and walls, the planned blocks and sets in course order, the hazards,
/// the goal line, the end line and the finish strip.
/// </summary>
public static class PieceAssembler
{
    /// <summary>Name of the piece's root object.</summary>
    public const string RootName = "LevelPiece";

    /// <summary>The level piece of <paramref name="plan"/> with <paramref name="hazards"/> and the hole of <paramref name="tuning"/>.</summary>
    public static SceneNode Assemble(CoursePlan plan, StageTuning tuning, IReadOnlyList<Hazard> hazards)
    {
        var goalZ = plan.GoalZ;
        var stripZ = goalZ + StripOffset;
        var root = new SceneNode(RootName);
        root.Add(CourseParts.Floor(stripZ - StripDepth / 2));
        var wallFront = stripZ + StripDepth / 2 + 2;
        root.Add(CourseParts.Wall("WallLeft", -1, wallFront));
        root.Add(CourseParts.Wall("WallRight", 1, wallFront));
        var singles = 0;
        var groups = 0;
        foreach (var section in plan.Sections)
        {
            foreach (var set in section.Sets)
            {
                if (set.Grouped)
                    root.Add(Group(++groups, set));
                else
                {
                    foreach (var block in set.Blocks)
                        root.Add(BlockParts.Loose(Numbered("Block_", ++singles, 3), At(block.Cell), block));
                }
            }
        }
        for (var i = 0; i < hazards.Count; i++)
        {
            foreach (var node in HazardParts.Build(hazards[i], i + 1, tuning.Theme))
                root.Add(node);
        }
        root.Add(CourseParts.GoalLine(goalZ));
        root.Add(CourseParts.EndLine(goalZ + EndLineOffset));
        root.Add(FinishParts.Strip(stripZ, tuning.HoleScale));
        return root;
    }

    private static SceneNode Group(int number, BlockSet set)
    {
        // The parent sits at the middle of the set's bounding box, so the set reads well in the file.
        var minX = set.Blocks.Min(b => b.Cell.X);
        var maxX = set.Blocks.Max(b => b.Cell.X);
        var minZ = set.Blocks.Min(b => b.Cell.Z);
        var maxZ = set.Blocks.Max(b => b.Cell.Z);
        var centre = new Vec3((minX + maxX) / 2.0, BlockY, (minZ + maxZ) / 2.0);
        var group = BlockParts.Group(Numbered("BlockGroup_", number, 2), centre);
        var i = 0;
        foreach (var block in set.Blocks)
        {
            var local = new Vec3(block.Cell.X - centre.X, 0, block.Cell.Z - centre.Z);
            group.Add(BlockParts.Loose(Numbered("Block_", ++i, 2), local, block));
        }
        return group;
    }

    private static Vec3 At(Cell cell) => new(cell.X, BlockY, cell.Z);

    private static string Numbered(string prefix, int n, int digits) => prefix + n.ToString("D" + digits, CultureInfo.InvariantCulture);
}
