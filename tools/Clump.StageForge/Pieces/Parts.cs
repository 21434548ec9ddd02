using Clump.StageForge.Json;

namespace Clump.StageForge.Pieces;

/// <summary>The building blocks every piece template is made of: drawn boxes, flat markings and triggers.</summary>
public static class Parts
{
    /// <summary>The value that points a renderer at a shared material.</summary>
    public static JsonValue Material(string name) => JsonValue.Asset($"{Schema.MaterialFolder}/{name}");

    /// <summary>A drawn unit cube scaled to <paramref name="scale"/>; <paramref name="solid"/> gives it a box collider.</summary>
    public static SceneNode Box(string name, Vec3 position, Vec3 scale, string material, bool solid = true, int layer = Schema.LayerDefault)
    {
        var node = new SceneNode(name) { Position = position, Scale = scale, Layer = layer };
        node.Add(Renderer(Schema.MeshCube, material));
        if (solid)
            node.Add(new ComponentDef(Schema.BoxCollider));
        return node;
    }

    /// <summary>A flat marking on the floor, without a collider, a hair above the floor so it never flickers.</summary>
    public static SceneNode Marking(string name, double z, double width, double depth, string material) =>
        new SceneNode(name) { Position = new Vec3(0, Layout.CourseGeometry.FloorTop + 0.02, z), Scale = new Vec3(width, 1, depth) }
            .WithComponent(Renderer(Schema.MeshPlane, material));

    /// <summary>A box trigger of <paramref name="size"/> around <paramref name="center"/> in the object's own space.</summary>
    public static ComponentDef Trigger(Vec3 size, Vec3 center)
    {
        var trigger = new ComponentDef(Schema.BoxCollider).Set(Schema.ColliderIsTrigger, JsonValue.Bool(true)).Set(Schema.ColliderSize, JsonValue.Vector(size));
        if (center != Vec3.Zero)
            trigger.Set(Schema.ColliderCenter, JsonValue.Vector(center));
        return trigger;
    }

    /// <summary>A mesh renderer drawing a built-in mesh with a shared material.</summary>
    public static ComponentDef Renderer(string mesh, string material) =>
        new ComponentDef(Schema.MeshRenderer)
            .Set(Schema.RendererMeshName, JsonValue.String(mesh))
            .Set(Schema.RendererMaterial, Material(material));
}
