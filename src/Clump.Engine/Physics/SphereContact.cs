using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>
/// Exact contacts of a sphere with a sphere or a box, in closed form. A finish is hundreds of balls rolling on the strip
/// and against each other, and the world's general algorithm spends most of the step on these simple pairs.
/// </summary>
internal static class SphereContact
{
    /// <summary>Outcome of a test: no contact, one contact found, or a case the world's general algorithm must take.</summary>
    public enum Result
    {
        Apart,
        Touching,
        General,
    }

    /// <summary>
    /// Tests <paramref name="a"/> against <paramref name="b"/> (at least one a sphere). On contact the points are the
    /// deepest of each shape inside the other and <paramref name="normal"/> points from <paramref name="a"/> to <paramref name="b"/>.
    /// </summary>
    public static Result Test(RigidBodyShape a, RigidBodyShape b, out JVector pointA, out JVector pointB, out JVector normal)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        switch (KindOf(a), KindOf(b))
        {
            case (Kind.Sphere, Kind.Sphere):
                return Spheres(da.Position, Unsafe.As<SphereShape>(a).Radius, db.Position, Unsafe.As<SphereShape>(b).Radius,
                    out pointA, out pointB, out normal);
            case (Kind.Sphere, Kind.Box):
                return SphereBox(da.Position, Unsafe.As<SphereShape>(a).Radius, db.Position, db.Orientation, Unsafe.As<BoxShape>(b).Size * 0.5f,
                    out pointA, out pointB, out normal);
            case (Kind.Box, Kind.Sphere):
            {
                var result = SphereBox(db.Position, Unsafe.As<SphereShape>(b).Radius, da.Position, da.Orientation, Unsafe.As<BoxShape>(a).Size * 0.5f,
                    out pointB, out pointA, out normal);
                normal = -normal;
                return result;
            }
            default:
                pointA = pointB = normal = default;
                return Result.General;
        }
    }

    /// <summary>True when <paramref name="a"/> or <paramref name="b"/> is a sphere.</summary>
    public static bool EitherIsSphere(RigidBodyShape a, RigidBodyShape b) => KindOf(a) == Kind.Sphere || KindOf(b) == Kind.Sphere;

    // The world's own shapes are sealed, so they are told apart by one compare each; a test against the library's
    // open shape classes walks the object's ancestry, and the finish asks it of thousands of pairs a step.
    private static Kind KindOf(RigidBodyShape shape) => shape switch
    {
        ColliderSphereShape => Kind.Sphere,
        ColliderBoxShape => Kind.Box,
        SphereShape => Kind.Sphere,
        BoxShape => Kind.Box,
        _ => Kind.Other,
    };

    private enum Kind
    {
        Other,
        Sphere,
        Box,
    }

    private static Result Spheres(in JVector centreA, float radiusA, in JVector centreB, float radiusB,
        out JVector pointA, out JVector pointB, out JVector normal)
    {
        var between = centreB - centreA;
        var distanceSquared = between.LengthSquared();
        var reach = radiusA + radiusB;
        pointA = pointB = normal = default;
        if (distanceSquared >= reach * reach)
            return Result.Apart;
        // Two centres in one place have no direction between them.
        if (distanceSquared < 1e-12f)
            return Result.General;
        normal = between * (1f / MathF.Sqrt(distanceSquared));
        pointA = centreA + normal * radiusA;
        pointB = centreB - normal * radiusB;
        return Result.Touching;
    }

    // The normal points from the sphere to the box.
    private static Result SphereBox(in JVector centre, float radius, in JVector boxCentre, in JQuaternion boxOrientation, in JVector half,
        out JVector spherePoint, out JVector boxPoint, out JVector normal)
    {
        spherePoint = boxPoint = normal = default;
        var local = JVector.ConjugatedTransform(centre - boxCentre, boxOrientation);
        var closest = new JVector(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y), Math.Clamp(local.Z, -half.Z, half.Z));
        var outward = local - closest;
        var distanceSquared = outward.LengthSquared();
        if (distanceSquared >= radius * radius)
            return Result.Apart;
        // A centre inside the box (or on its surface) has no nearest face by this measure.
        if (distanceSquared < 1e-12f)
            return Result.General;
        var towardsSphere = JVector.Transform(outward * (1f / MathF.Sqrt(distanceSquared)), boxOrientation);
        normal = -towardsSphere;
        boxPoint = boxCentre + JVector.Transform(closest, boxOrientation);
        spherePoint = centre - towardsSphere * radius;
        return Result.Touching;
    }
}
