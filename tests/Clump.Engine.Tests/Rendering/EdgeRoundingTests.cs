/*
 * Checks which draws get rounded edges, a choice made from the mesh and its world matrix. Cubes
 * get them unless they are broad and long like a floor; the sphere, cylinder and plane do not.
 */
using System.Numerics;
using Clump.Engine.Rendering;
using Clump.Engine.Rendering.Gpu;

namespace Clump.Engine.Tests.Rendering;

public class EdgeRoundingTests
{
    /// <summary>
    /// Length alone (556) or width alone (23) does not rule a box out; the floor has both. Turning
    /// it must not change the answer, nor may the negative scale of a mirrored block.
    /// </summary>
    [Theory]
    [InlineData("a block", 1f, 1f, 1f, 0f, true)]
    [InlineData("a side wall the course long", 1f, 1.5f, 556f, 0f, true)]
    [InlineData("the finish's back wall", 23f, 6f, 1f, 0f, true)]
    [InlineData("the floor", 23f, 1f, 546f, 0f, false)]
    [InlineData("the floor turned on its side", 23f, 1f, 546f, 90f, false)]
    [InlineData("a mirrored block", -1f, 1f, 1f, 30f, true)]
    public void Boxes_round_their_edges_but_grounds_do_not(string what, float x, float y, float z, float turnDegrees, bool rounded)
    {
        var world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationZ(turnDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(3f, 0.5f, 40f);

        Assert.True(EdgeRounding.Applies(Mesh.Cube, world) == rounded, what);
    }

    [Fact]
    public void Other_shapes_keep_their_own_shading()
    {
        Assert.False(EdgeRounding.Applies(Mesh.Sphere, Matrix4x4.Identity));
        Assert.False(EdgeRounding.Applies(Mesh.Cylinder, Matrix4x4.Identity));
        Assert.False(EdgeRounding.Applies(Mesh.Plane, Matrix4x4.Identity));
    }
}
