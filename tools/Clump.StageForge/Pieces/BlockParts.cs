using Clump.StageForge.Json;
using Clump.StageForge.Layout;

namespace Clump.StageForge.Pieces;

/// <summary>Loose blocks and the parents of prearranged sets.</summary>
public static class BlockParts
{
    /// <summary>
    /// A loose block at <paramref name="position"/> (local to its parent). It is a simulated body that cannot
    /// tip over, so it stands still on the floor until a group member touches it and it joins.
    /// </summary>
    public static SceneNode Loose(string name, Vec3 position, LooseBlock block)
    {
        var node = new SceneNode(name) { Tag = Schema.TagBlock, Position = position };
        node.Add(new ComponentDef(Schema.RigidBody).Set(Schema.RigidBodyConstraints, JsonValue.String(Schema.FreezeRotation)));
        node.Add(new ComponentDef(Schema.BoxCollider));
        node.Add(Parts.Renderer(Schema.MeshCube, MaterialOf(block.Kind)));
        var component = node.Add(new ComponentDef(Schema.Block));
        if (block.Balls != 1)
            component.Set(Schema.BlockFinishBallCount, JsonValue.Int(block.Balls));
        if (block.Kind == BlockKind.Gem)
            component.Set(Schema.BlockType, JsonValue.String(Schema.BlockTypeGem));
        return node;
    }

    /// <summary>The parent of a prearranged set: touching any member collects them all.</summary>
    public static SceneNode Group(string name, Vec3 position) => new(name) { Tag = Schema.TagBlockGroup, Position = position };

    private static string MaterialOf(BlockKind kind) => kind switch
    {
        BlockKind.Gem => Schema.MaterialGemBlock,
        BlockKind.Bonus => Schema.MaterialBonusBlock,
        _ => Schema.MaterialLooseBlock,
    };
}
