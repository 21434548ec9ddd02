/*
 * Checks the geometry of the engine's built-in meshes and the rules for custom ones. The shape
 * tests walk the index array three entries at a time and compare each triangle's cross product
 * with a direction that should point outwards: first the stored normals, then the way from the
 * origin. The rest cover the quad's picture mapping, lookup by name, derived normals and bounds,
 * and the constructor's refusals.
 */
using System.Numerics;
using Clump.Engine.Rendering;

namespace Clump.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> BuiltInNames => new() { "Cube", "Sphere", "Cylinder", "Plane", "Quad" };

    [Theory]
    [MemberData(nameof(BuiltInNames))]
    public void Built_in_triangles_face_the_way_their_normals_point(string name)
    {
        var mesh = Mesh.BuiltIn(name)!;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        // Without this an empty mesh would skip the loop and pass; six indices are two triangles,
        // enough for a flat quad.
        Assert.True(idx.Length >= 6);
        for (var t = 0; t < idx.Length; t += 3)
        {
            // The order of the three indices decides the sign of this cross product. The normals
            // are summed without being normalised, because only the sign of the dot product
            // counts.
            var cross = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            var normal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{name} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("Cube")]
    [InlineData("Sphere")]
    [InlineData("Cylinder")]
    public void Closed_built_in_shapes_face_outwards_and_are_unit_sized_about_the_origin(string name)
    {
        var mesh = Mesh.BuiltIn(name)!;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var cross = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            // For a convex shape around the origin, the triangle's centroid is itself an outward
            // direction, so this check does not depend on the stored normals.
            var centroid = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(cross, centroid) > 0f, $"{name} triangle {t / 3} faces the centre");
        }
        Assert.Equal(Vector3.Zero, mesh.LocalBounds.Center);
        Assert.True(Vector3.Distance(Vector3.One, mesh.LocalBounds.Size) < 1e-4f, $"size {mesh.LocalBounds.Size}");
    }

    [Fact]
    public void The_quad_shows_its_picture_upright_and_unmirrored_to_a_camera_looking_along_plus_z()
    {
        var quad = Mesh.Quad;
        for (var i = 0; i < quad.Vertices.Length; i++)
        {
            var p = quad.Vertices[i];
            var uv = quad.Uvs[i];
            // Texture v runs downwards: the corner at +x, +y must carry uv (1, 0), the picture's
            // top right.
            Assert.Equal(p.X > 0f ? 1f : 0f, uv.X);
            Assert.Equal(p.Y > 0f ? 0f : 1f, uv.Y);
            Assert.Equal(-Vector3.UnitZ, quad.Normals[i]);
        }
    }

    [Fact]
    public void Built_in_names_ignore_case_and_unknown_names_give_none()
    {
        Assert.Same(Mesh.Cube, Mesh.BuiltIn("cube"));
        Assert.Null(Mesh.BuiltIn("Teapot"));
        Assert.Null(Mesh.BuiltIn(null));
    }

    [Fact]
    public void A_custom_mesh_without_normals_gets_them_from_its_triangles()
    {
        // The edges (0, 0, 1) and (1, 0, 0), crossed in index order, give (0, 1, 0), hence the
        // expected normal UnitY.
        Vector3[] vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)];

        var mesh = new Mesh("Tri", vertices, [0, 1, 2]);

        foreach (var n in mesh.Normals)
            Assert.True(Vector3.Distance(Vector3.UnitY, n) < 1e-5f, $"normal {n}");
        Assert.Equal(new Bounds(new Vector3(0.5f, 0f, 0.5f), new Vector3(1f, 0f, 1f)), mesh.LocalBounds);
        Assert.Equal(0, mesh.Colours.Length);
    }

    /// <summary>
    /// Each row breaks one rule against three vertices: the indices, then the counts of normals and
    /// uvs, then a piece of the expected message.
    /// </summary>
    public static TheoryData<int[], int, int, string> BadMeshes => new()
    {
        { [0, 1], 3, 3, "whole number of triangles" },
        { [0, 1, 3], 3, 3, "index 3 outside" },
        { [0, 1, -1], 3, 3, "index -1 outside" },
        { [0, 1, 2], 2, 3, "2 normals for 3 vertices" },
        { [0, 1, 2], 3, 4, "4 uvs for 3 vertices" },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void A_custom_mesh_that_does_not_fit_together_is_refused_with_the_reason(int[] indices, int normals, int uvs, string reason)
    {
        Vector3[] vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];

        var e = Assert.Throws<ArgumentException>(() =>
            new Mesh("Bad", vertices, indices, new Vector3[normals], new Vector2[uvs]));

        Assert.Contains("'Bad'", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
