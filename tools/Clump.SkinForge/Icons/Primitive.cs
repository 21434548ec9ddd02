using System.Numerics;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Icons;

/// <summary>One drawn mesh ready for tracing: how to bring a ray into its own space and how it looks.</summary>
public readonly record struct Primitive(MeshKind Mesh, Matrix4x4 ToLocal, Matrix4x4 NormalToWorld, Vector3 Albedo, Vector3 Emission, bool Lit, Vector3 Centre, float Radius)
{
    /// <summary>A primitive for <paramref name="shape"/> placed by <paramref name="toWorld"/>.</summary>
    public static Primitive Of(Shape shape, Matrix4x4 toWorld)
    {
        Matrix4x4.Invert(toWorld, out var toLocal);
        var reach = MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length()));
        var paint = shape.Paint;
        return new Primitive(shape.Mesh, toLocal, Matrix4x4.Transpose(toLocal),
            new Vector3((float)paint.Color.R, (float)paint.Color.G, (float)paint.Color.B),
            new Vector3((float)paint.Emission.R, (float)paint.Emission.G, (float)paint.Emission.B),
            paint.Lit, toWorld.Translation, reach * 0.8661f);
    }

    /// <summary>The nearest hit of the ray beyond <paramref name="minT"/>, as the ray parameter and the world normal.</summary>
    public bool Hit(Vector3 origin, Vector3 direction, float minT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        // The bounding sphere turns most rays away cheaply; the direction is of unit length here.
        var toCentre = Centre - origin;
        var along = Vector3.Dot(toCentre, direction);
        if (toCentre.LengthSquared() - along * along > Radius * Radius || along + Radius < minT)
            return false;
        var o = Vector3.Transform(origin, ToLocal);
        var d = Vector3.TransformNormal(direction, ToLocal);
        Vector3 local;
        var found = Mesh switch
        {
            MeshKind.Sphere => Shapes.Sphere(o, d, minT, out t, out local),
            MeshKind.Cube => Shapes.Box(o, d, minT, out t, out local),
            MeshKind.Cylinder => Shapes.Cylinder(o, d, minT, out t, out local),
            _ => Shapes.Square(o, d, minT, out t, out local),
        };
        if (!found)
            return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(local, NormalToWorld));
        if (Vector3.Dot(normal, direction) > 0f)
            normal = -normal;
        return true;
    }
}
