using System.Numerics;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Coarser spheres for spheres that cover few pixels: a ball a few pixels across looks the same with a tenth of the
/// triangles, and a hole full of balls is hundreds of them. Each level holds its outline within a pixel of the true
/// circle up to its limit: twelve slices leave at most 3.4 % of the radius, eight slices 7.6 %.
/// </summary>
internal static class SphereDetail
{
    /// <summary>Below this radius on screen, in pixels, the middle sphere is drawn.</summary>
    public const float MediumBelow = 24f;

    /// <summary>Below this radius on screen, in pixels, the coarsest sphere is drawn.</summary>
    public const float LowBelow = 8f;

    /// <summary>12 slices, 8 rings.</summary>
    public static Mesh Medium { get; } = MeshShapes.Sphere(12, 8, "SphereMedium");

    /// <summary>8 slices, 5 rings.</summary>
    public static Mesh Low { get; } = MeshShapes.Sphere(8, 5, "SphereLow");

    /// <summary>The mesh to draw for <paramref name="mesh"/> at <paramref name="pixelRadius"/>: a coarser sphere for a small built-in sphere, else the mesh itself.</summary>
    public static Mesh For(Mesh mesh, float pixelRadius)
    {
        if (!ReferenceEquals(mesh, Mesh.Sphere) || pixelRadius >= MediumBelow)
            return mesh;
        return pixelRadius < LowBelow ? Low : Medium;
    }

    /// <summary>
    /// The radius in pixels of a sphere of <paramref name="radius"/> at <paramref name="centre"/>, seen from
    /// <paramref name="eye"/> through a projection with vertical scale <paramref name="focal"/> on a view
    /// <paramref name="viewHeight"/> pixels high.
    /// </summary>
    public static float PixelRadius(Vector3 centre, float radius, Vector3 eye, float focal, int viewHeight)
    {
        var distance = MathF.Max(Vector3.Distance(centre, eye), 1e-3f);
        return radius * focal * 0.5f * viewHeight / distance;
    }
}
