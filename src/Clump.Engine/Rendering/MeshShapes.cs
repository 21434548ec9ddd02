/*
 * Generates the vertices and indices of a cube, plane, quad, sphere and cylinder, each one unit
 * across and centred on the origin. Every shape method fills a fresh Builder, then hands its lists
 * to the Mesh constructor, which checks and copies them. Triangles refer to vertices by index and
 * read their stored positions and normals, so a shape adds vertices before the triangles that use
 * them. Shape methods need not care about winding order, because the Builder settles it from the
 * normals.
 */
using System.Numerics;

namespace Clump.Engine.Rendering;

/// <summary>Builds the built-in unit shapes; every triangle is turned so that its front faces outwards.</summary>
internal static class MeshShapes
{
    private const int Segments = 24;
    private const int Rings = 16;

    public static Mesh Cube()
    {
        var b = new Builder();
        // Up must not be parallel to the normal, or the cross product in Square gives a zero right
        // vector; so the top and bottom faces take ±z as up.
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (normal, up) in faces)
            b.Square(normal * 0.5f, normal, up);
        return b.Build("Cube");
    }

    public static Mesh Plane()
    {
        var b = new Builder();
        b.Square(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ);
        return b.Build("Plane");
    }

    public static Mesh Quad(bool flipV)
    {
        var b = new Builder();
        b.Square(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, flipV);
        return b.Build(flipV ? "QuadFlippedV" : "Quad");
    }

    public static Mesh Sphere() => Sphere(Segments, Rings, "Sphere");

    /// <summary>A unit sphere of <paramref name="segments"/> slices round and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(int segments, int rings, string name)
    {
        var b = new Builder();
        for (var ring = 0; ring <= rings; ring++)
        {
            var v = (float)ring / rings;
            var polar = v * MathF.PI;
            // The last column repeats the first column's positions with u = 1 instead of 0;
            // sharing them would squeeze the whole texture backwards into the last slice.
            for (var seg = 0; seg <= segments; seg++)
            {
                var u = (float)seg / segments;
                var azimuth = u * 2f * MathF.PI;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        var row = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var seg = 0; seg < segments; seg++)
            {
                var i = ring * row + seg;
                // At a pole a whole row shares one point, so each cell there has one triangle
                // without area. Skipping it leaves 24 × 15 × 2 = 720 triangles for 24 segments and
                // 16 rings.
                if (ring > 0)
                    b.Triangle(i, i + 1, i + row + 1);
                if (ring < rings - 1)
                    b.Triangle(i, i + row + 1, i + row);
            }
        }
        return b.Build(name);
    }

    public static Mesh Cylinder()
    {
        var b = new Builder();
        for (var seg = 0; seg <= Segments; seg++)
        {
            var u = (float)seg / Segments;
            var a = u * 2f * MathF.PI;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Vertex(n * 0.5f + new Vector3(0f, 0.5f, 0f), n, new Vector2(u, 0f));
            b.Vertex(n * 0.5f - new Vector3(0f, 0.5f, 0f), n, new Vector2(u, 1f));
        }
        for (var seg = 0; seg < Segments; seg++)
        {
            // Vertices come in top and bottom pairs: i and i + 1 are this edge, i + 2 and i + 3
            // the next.
            var i = seg * 2;
            b.Triangle(i, i + 1, i + 3);
            b.Triangle(i, i + 3, i + 2);
        }
        Cap(b, 0.5f);
        Cap(b, -0.5f);
        return b.Build("Cylinder");
    }

    /// <summary>
    /// Adds its own rim vertices instead of reusing the side's, since their normals point along y
    /// and not outwards. With y = 0 the normal would be zero and Triangle could not choose a side.
    /// </summary>
    private static void Cap(Builder b, float y)
    {
        var normal = new Vector3(0f, MathF.Sign(y), 0f);
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var seg = 0; seg <= Segments; seg++)
        {
            var a = (float)seg / Segments * 2f * MathF.PI;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            b.Vertex(new Vector3(c * 0.5f, y, s * 0.5f), normal, new Vector2(0.5f + c * 0.5f, 0.5f - s * 0.5f));
        }
        // The same order serves both caps: its cross product points to −y, so Triangle swaps it
        // for the top and keeps it for the bottom.
        for (var seg = 0; seg < Segments; seg++)
            b.Triangle(centre, centre + 1 + seg, centre + 2 + seg);
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _indices = new();

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _vertices.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
            return _vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            // Turn the triangle so its cross product agrees with its normals: the front faces out.
            var cross = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            // Only the sign of the dot product matters, so the sum needs no normalising. For the
            // quad's first triangle the cross product is +z against normals of −z, so b and c
            // trade places.
            var normal = _normals[a] + _normals[b] + _normals[c];
            if (Vector3.Dot(cross, normal) < 0f)
                (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        /// <summary>A unit square centred at <paramref name="centre"/>; its picture is upright seen from the front, not mirrored.</summary>
        public void Square(Vector3 centre, Vector3 normal, Vector3 up, bool flipV = false)
        {
            // Facing the square means looking along −normal; in this left-handed world the viewer's right is up × forward.
            var right = Vector3.Cross(up, -normal);
            var first = _vertices.Count;
            ReadOnlySpan<(float X, float Y)> corners = [(-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f)];
            foreach (var (x, y) in corners)
            {
                // Since v = 0 is the picture's top, the lower corners (y = −0.5) get v = 1, or 0
                // when flipped.
                var v = flipV ? 0.5f + y : 0.5f - y;
                Vertex(centre + right * x + up * y, normal, new Vector2(0.5f + x, v));
            }
            Triangle(first, first + 1, first + 2);
            Triangle(first, first + 2, first + 3);
        }

        public Mesh Build(string name) => new(name, _vertices, _indices, _normals, _uvs);
    }
}
