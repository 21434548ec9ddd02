using System.Numerics;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Designs;

/// <summary>Short forms for the drawn parts the designs are made of.</summary>
public static class Parts
{
    /// <summary>A cube of size (sx, sy, sz) at (x, y, z), turned by Euler angles (rx, ry, rz).</summary>
    public static Node Cube(string name, Paint paint, float x, float y, float z, float sx, float sy, float sz, float rx = 0, float ry = 0, float rz = 0) =>
        Node.Part(name, MeshKind.Cube, paint, new(x, y, z), new(sx, sy, sz), new(rx, ry, rz));

    /// <summary>A sphere (ellipsoid) of diameters (sx, sy, sz) at (x, y, z), turned by (rx, ry, rz).</summary>
    public static Node Ball(string name, Paint paint, float x, float y, float z, float sx, float sy, float sz, float rx = 0, float ry = 0, float rz = 0) =>
        Node.Part(name, MeshKind.Sphere, paint, new(x, y, z), new(sx, sy, sz), new(rx, ry, rz));

    /// <summary>A round sphere of diameter <paramref name="d"/> at (x, y, z).</summary>
    public static Node Ball(string name, Paint paint, float x, float y, float z, float d) =>
        Node.Part(name, MeshKind.Sphere, paint, new(x, y, z), new(d), Vector3.Zero);

    /// <summary>A cylinder of diameter (sx, sz) and height sy along its y, at (x, y, z), turned by (rx, ry, rz).</summary>
    public static Node Can(string name, Paint paint, float x, float y, float z, float sx, float sy, float sz, float rx = 0, float ry = 0, float rz = 0) =>
        Node.Part(name, MeshKind.Cylinder, paint, new(x, y, z), new(sx, sy, sz), new(rx, ry, rz));

    /// <summary>The point at polar angle <paramref name="polar"/> and azimuth <paramref name="azimuth"/> (degrees) on an ellipsoid's surface.</summary>
    public static Vector3 OnEllipsoid(Vector3 centre, Vector3 radii, float polar, float azimuth)
    {
        var p = polar * MathF.PI / 180f;
        var a = azimuth * MathF.PI / 180f;
        return centre + new Vector3(radii.X * MathF.Sin(p) * MathF.Sin(a), radii.Y * MathF.Cos(p), radii.Z * MathF.Sin(p) * MathF.Cos(a));
    }
}
