using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.Scenes;

/// <summary>
/// Soft clouds over the sea on both sides of the course: the only things beyond the course that pass by, they give
/// the view its depth and its speed.
/// </summary>
internal static class SkyBuilder
{
    // Clouds drift beside the course every so often along its length, a little below it, so the course reads as a
    // road above the clouds; they alternate sides and vary in size so no two stretches look alike.
    private const int CloudCount = 26;
    private const float Spacing = 46f;

    // The puffs of one cloud, relative to its centre and size.
    private static readonly (Vector3 Offset, Vector3 Scale)[] Puffs =
    [
        (new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.55f, 0.9f)),
        (new Vector3(-0.9f, -0.1f, 0.1f), new Vector3(1.0f, 0.4f, 0.7f)),
        (new Vector3(0.95f, -0.05f, -0.1f), new Vector3(1.1f, 0.45f, 0.75f)),
        (new Vector3(0.2f, 0.25f, 0f), new Vector3(0.9f, 0.45f, 0.6f)),
    ];

    public static void Build(Scene scene)
    {
        var material = new Material(new Rgba(1f, 1f, 1f)) { Name = "Cloud", Lit = false };
        var sky = new SceneObject(scene, "Sky");
        // A fixed draw, so every stage and every run shows the same sky.
        var rng = new Rng(17);
        for (var i = 0; i < CloudCount; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * rng.Range(22f, 32f), rng.Range(-6f, -3f), -20f + i * Spacing + rng.Range(-12f, 12f));
            var size = rng.Range(3.5f, 7f);
            var cloud = new SceneObject(scene, "Cloud");
            cloud.Transform.SetParent(sky.Transform, keepWorld: false);
            cloud.Transform.Position = at;
            foreach (var (offset, scale) in Puffs)
            {
                var puff = new SceneObject(scene, "Puff");
                puff.Transform.SetParent(cloud.Transform, keepWorld: false);
                puff.Transform.LocalPosition = offset * size;
                puff.Transform.LocalScale = scale * size;
                var renderer = puff.AddComponent<MeshRenderer>();
                renderer.Mesh = Mesh.Sphere;
                renderer.SharedMaterial = material;
            }
        }
    }
}
