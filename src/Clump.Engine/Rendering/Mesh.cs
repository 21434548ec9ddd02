using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>
/// Immutable triangle geometry: positions, normals, texture coordinates, optional vertex colours and three indices
/// per triangle. A triangle's front is the side its cross product (b − a) × (c − a) points to, the side its normals
/// point to. The built-in shapes are unit sized and centred on the origin.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may have (the GPU side uses 16-bit indices).</summary>
    public const int MaxVertices = 65535;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly Rgba[] _colours;
    private readonly int[] _indices;

    /// <summary>Creates a mesh; missing normals are computed from the triangles, missing texture coordinates are zero.</summary>
    /// <exception cref="ArgumentException">The arrays do not fit together: index out of range, count not a multiple of three, lengths differ, too many vertices.</exception>
    public Mesh(string name, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices,
        IReadOnlyList<Vector3>? normals = null, IReadOnlyList<Vector2>? uvs = null, IReadOnlyList<Rgba>? colours = null)
    {
        Name = name;
        if (vertices.Count > MaxVertices)
            throw new ArgumentException($"mesh '{name}': {vertices.Count} vertices, at most {MaxVertices} allowed", nameof(vertices));
        if (indices.Count % 3 != 0)
            throw new ArgumentException($"mesh '{name}': {indices.Count} indices is not a whole number of triangles", nameof(indices));
        CheckLength(name, normals?.Count, vertices.Count, nameof(normals));
        CheckLength(name, uvs?.Count, vertices.Count, nameof(uvs));
        CheckLength(name, colours?.Count, vertices.Count, nameof(colours));
        _vertices = [.. vertices];
        _indices = [.. indices];
        foreach (var i in _indices)
        {
            if (i < 0 || i >= _vertices.Length)
                throw new ArgumentException($"mesh '{name}': index {i} outside the {_vertices.Length} vertices", nameof(indices));
        }
        _normals = normals is null ? SmoothNormals(_vertices, _indices) : [.. normals];
        _uvs = uvs is null ? new Vector2[_vertices.Length] : [.. uvs];
        _colours = colours is null ? [] : [.. colours];
        LocalBounds = Enclose(_vertices);
    }

    /// <summary>A 1 × 1 × 1 cube.</summary>
    public static Mesh Cube { get; } = MeshShapes.Cube();

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere { get; } = MeshShapes.Sphere();

    /// <summary>A cylinder of diameter 1 and height 1 along y.</summary>
    public static Mesh Cylinder { get; } = MeshShapes.Cylinder();

    /// <summary>A 1 × 1 square in the xz plane facing up (+y).</summary>
    public static Mesh Plane { get; } = MeshShapes.Plane();

    /// <summary>A 1 × 1 square in the xy plane facing −z, i.e. towards a camera that looks along +z.</summary>
    public static Mesh Quad { get; } = MeshShapes.Quad(flipV: false);

    // Render textures come out upside down; text baked into one is drawn on this quad.
    internal static Mesh QuadFlippedV { get; } = MeshShapes.Quad(flipV: true);

    /// <summary>The mesh's name; the built-in shapes are "Cube", "Sphere", "Cylinder", "Plane" and "Quad".</summary>
    public string Name { get; }

    /// <summary>Vertex positions.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Vertex normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Texture coordinates, one per vertex; (0, 0) is the top-left of a picture.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Vertex colours, one per vertex, or empty when the mesh has none (white).</summary>
    public ReadOnlySpan<Rgba> Colours => _colours;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds LocalBounds { get; }

    /// <summary>The built-in shape called <paramref name="name"/> (case ignored), or null.</summary>
    public static Mesh? BuiltIn(string? name) => name?.ToUpperInvariant() switch
    {
        "CUBE" => Cube,
        "SPHERE" => Sphere,
        "CYLINDER" => Cylinder,
        "PLANE" => Plane,
        "QUAD" => Quad,
        _ => null,
    };

    private static void CheckLength(string name, int? count, int vertexCount, string what)
    {
        if (count is { } n && n != vertexCount)
            throw new ArgumentException($"mesh '{name}': {n} {what} for {vertexCount} vertices", what);
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] indices)
    {
        // Area-weighted: the un-normalised cross product of each triangle adds to its three corners.
        var normals = new Vector3[vertices.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private static Bounds Enclose(Vector3[] vertices)
    {
        if (vertices.Length == 0)
            return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }
}
