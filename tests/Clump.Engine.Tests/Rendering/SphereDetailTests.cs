/*
 * Checks the choice of coarser sphere meshes by size on screen, the estimate of that size, and the
 * shape of the coarse meshes themselves.
 */
using System.Numerics;
using Clump.Engine.Rendering;
using Clump.Engine.Rendering.Gpu;

namespace Clump.Engine.Tests.Rendering;

public class SphereDetailTests
{
    /// <summary>
    /// The limits belong to the finer mesh: exactly 24 still draws the full sphere and exactly 8
    /// the medium one. Other meshes come back unchanged however small they are.
    /// </summary>
    [Theory]
    [InlineData(30f, "Sphere")]
    [InlineData(24f, "Sphere")]
    [InlineData(23.9f, "SphereMedium")]
    [InlineData(8f, "SphereMedium")]
    [InlineData(7.9f, "SphereLow")]
    public void Small_spheres_on_screen_draw_coarser(float pixelRadius, string drawn)
    {
        Assert.Equal(drawn, SphereDetail.For(Mesh.Sphere, pixelRadius).Name);
        Assert.Same(Mesh.Cube, SphereDetail.For(Mesh.Cube, 1f));
    }

    [Fact]
    public void A_unit_sphere_forty_units_away_in_a_sixty_degree_view_of_960_pixels_is_about_ten_pixels_round()
    {
        var focal = 1f / MathF.Tan(30f * MathF.PI / 180f);

        // Focal is about 1.732, so 0.5 / 40 * 1.732 * 480 (half the height) gives about 10.39
        // pixels.
        var radius = SphereDetail.PixelRadius(new Vector3(0f, 0f, 40f), 0.5f, Vector3.Zero, focal, 960);

        Assert.InRange(radius, 10.3f, 10.5f);
    }

    [Fact]
    public void Coarse_spheres_face_outwards_with_a_fraction_of_the_triangles()
    {
        foreach (var mesh in new[] { SphereDetail.Medium, SphereDetail.Low })
        {
            var v = mesh.Vertices;
            var idx = mesh.Indices;
            for (var t = 0; t < idx.Length; t += 3)
            {
                // The mesh is centred on the origin, so the centroid points outwards and the
                // winding must give a normal on the same side. A triangle without area gives 0 and
                // fails as well.
                var cross = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
                var centroid = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
                Assert.True(Vector3.Dot(cross, centroid) > 0f, $"{mesh.Name} triangle {t / 3} faces the centre");
            }
            foreach (var p in v)
                Assert.Equal(0.5f, p.Length(), 4);
            // Each coarse mesh may have at most a quarter of the full sphere's triangles.
            Assert.True(idx.Length * 4 <= Mesh.Sphere.Indices.Length, $"{mesh.Name}: {idx.Length / 3} triangles");
        }
    }
}
