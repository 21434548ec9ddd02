using System.Numerics;

namespace Clump.Engine.Rendering;

/// <summary>An axis-aligned box in world or local space, given by its centre and full size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector3 Min => Center - Extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector3 Max => Center + Extents;

    /// <summary>The box spanning two corners.</summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>True when the point lies inside or on the box.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(Center - other.Center);
        var reach = Extents + other.Extents;
        return d.X <= reach.X && d.Y <= reach.Y && d.Z <= reach.Z;
    }

    /// <summary>The smallest box holding this box and the point.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The world box around this local box placed by a local-to-world matrix.</summary>
    public Bounds Transformed(Matrix4x4 localToWorld)
    {
        // The extents of a transformed box are the absolute rows of the matrix applied to the local extents.
        var centre = Vector3.Transform(Center, localToWorld);
        var e = Extents;
        var x = Vector3.Abs(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13)) * e.X;
        var y = Vector3.Abs(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23)) * e.Y;
        var z = Vector3.Abs(new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33)) * e.Z;
        return new Bounds(centre, (x + y + z) * 2f);
    }
}
