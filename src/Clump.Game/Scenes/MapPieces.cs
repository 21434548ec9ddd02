using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.Scenes;

/// <summary>The shapes and materials the stage map is made of.</summary>
internal static class MapPieces
{
    /// <summary>A flat disc of <paramref name="radius"/> and <paramref name="height"/>, centred on its origin.</summary>
    public static Mesh Disc(float radius, float height)
    {
        var cylinder = Mesh.Cylinder;
        var scale = new Vector3(radius * 2f, height, radius * 2f);
        var vertices = new Vector3[cylinder.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = cylinder.Vertices[i] * scale;
        return new Mesh($"Disc{radius}x{height}", vertices, cylinder.Indices.ToArray(), cylinder.Normals.ToArray(), cylinder.Uvs.ToArray());
    }

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/> in <paramref name="material"/>.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var part = new SceneObject(parent.Scene, name);
        part.Transform.SetParent(parent.Transform, keepWorld: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }

    /// <summary>A material of one colour; unlit ones keep their colour whatever the light.</summary>
    public static Material Paint(string name, Rgba colour, bool lit = true) => new(colour) { Name = name, Lit = lit };
}
