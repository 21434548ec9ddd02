using System.Numerics;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>Which surfaces are drawn with the rounded-edge shader: boxes, but not grounds (the floor, the sea) whose edges nobody looks at.</summary>
internal static class EdgeRounding
{
    // A box this long in two directions is ground to stand on, not a piece: its edges lie under walls or far off,
    // and leaving them sharp spares the shader's rounding on most of the screen.
    private const float GroundSize = 20f;

    /// <summary>True for the built-in cube placed by <paramref name="world"/>, unless it is at least ground-sized in two directions.</summary>
    public static bool Applies(Mesh mesh, Matrix4x4 world)
    {
        if (!ReferenceEquals(mesh, Mesh.Cube))
            return false;
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        var middle = MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
        return middle < GroundSize * GroundSize;
    }
}
