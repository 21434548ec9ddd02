/*
 * Intersects a ray o + t·d with a sphere, box, cylinder or flat square of unit size centred on the
 * origin. Each method looks for the nearest hit at or beyond minT and returns false when there is
 * none; t and n mean something only when it returns true. Normals are not always of unit length,
 * and Primitive.Hit normalises them after bringing them to world space.
 */
using System.Numerics;

namespace Clump.SkinForge.Icons;

/// <summary>Ray hits against the unit built-in meshes in their own space; the ray parameter is shared with world space.</summary>
public static class Shapes
{
    private const float Half = 0.5f;

    /// <summary>The sphere of diameter 1.</summary>
    public static bool Sphere(Vector3 o, Vector3 d, float minT, out float t, out Vector3 n)
    {
        n = default;
        // Solves |o + t·d| = 0.5 as a quadratic. The direction has been through the inverse
        // placement and need not be of unit length, so a stays in the formula. With o = (0, 0, −2)
        // and d = (0, 0, 1), b is −4, c is 3.75 and t is 1.5.
        var a = Vector3.Dot(d, d);
        var b = 2f * Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - Half * Half;
        var disc = b * b - 4f * a * c;
        t = 0f;
        if (disc < 0f)
            return false;
        var root = MathF.Sqrt(disc);
        t = (-b - root) / (2f * a);
        // When the entry point lies before minT the exit point is tried, so a ray starting inside
        // still hits.
        if (t < minT)
            t = (-b + root) / (2f * a);
        if (t < minT)
            return false;
        n = o + t * d;
        return true;
    }

    /// <summary>The 1 × 1 × 1 cube.</summary>
    public static bool Box(Vector3 o, Vector3 d, float minT, out float t, out Vector3 n)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var nearAxis = 0;
        var nearSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            // A ray parallel to this pair of faces would divide by almost zero. It misses if it
            // runs outside them; otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > Half)
                    return Miss(out t, out n);
                continue;
            }
            var t0 = (-Half - oa) / da;
            var t1 = (Half - oa) / da;
            // The ray enters by the low face unless the two distances are swapped. From x = 2 with
            // direction −1 they are 2.5 and 1.5, so it enters at 1.5 through the high face, whose
            // normal is +1.
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            if (t0 > near)
            {
                near = t0;
                nearAxis = axis;
                nearSign = sign;
            }
            far = MathF.Min(far, t1);
        }
        // Entry is the latest near value and exit the earliest far one. An entry before minT
        // counts as a miss, so unlike the sphere a box is not hit from inside.
        if (near > far || far < minT || near < minT)
            return Miss(out t, out n);
        t = near;
        n = Vector3.Zero;
        n[nearAxis] = nearSign;
        return true;
    }

    /// <summary>The cylinder of diameter 1 and height 1 along y, with its caps.</summary>
    public static bool Cylinder(Vector3 o, Vector3 d, float minT, out float t, out Vector3 n)
    {
        var best = float.PositiveInfinity;
        n = default;
        var a = d.X * d.X + d.Z * d.Z;
        // A ray along the axis never crosses the curved side and can meet only the caps.
        if (a > 1e-12f)
        {
            var b = 2f * (o.X * d.X + o.Z * d.Z);
            var c = o.X * o.X + o.Z * o.Z - Half * Half;
            var disc = b * b - 4f * a * c;
            if (disc >= 0f)
            {
                var root = MathF.Sqrt(disc);
                foreach (var side in new[] { (-b - root) / (2f * a), (-b + root) / (2f * a) })
                {
                    var y = o.Y + side * d.Y;
                    // Both crossings are tested because the nearer one may lie above or below the
                    // cylinder while the farther one is still on it.
                    if (side >= minT && side < best && MathF.Abs(y) <= Half)
                    {
                        best = side;
                        var p = o + side * d;
                        n = new Vector3(p.X, 0f, p.Z);
                    }
                }
            }
        }
        if (MathF.Abs(d.Y) > 1e-12f)
        {
            foreach (var cap in new[] { -Half, Half })
            {
                var tc = (cap - o.Y) / d.Y;
                var p = o + tc * d;
                // The caps compete with the side through the same best value. Straight down from y
                // = 2, the lower cap gives 2.5 and the upper then replaces it with 1.5.
                if (tc >= minT && tc < best && p.X * p.X + p.Z * p.Z <= Half * Half)
                {
                    best = tc;
                    n = new Vector3(0f, cap, 0f);
                }
            }
        }
        t = best;
        return !float.IsPositiveInfinity(best);
    }

    /// <summary>The 1 × 1 square in the xz plane.</summary>
    public static bool Square(Vector3 o, Vector3 d, float minT, out float t, out Vector3 n)
    {
        if (MathF.Abs(d.Y) < 1e-12f)
            return Miss(out t, out n);
        t = -o.Y / d.Y;
        var p = o + t * d;
        // The normal points up whichever side is hit; Primitive.Hit turns it against the ray.
        n = Vector3.UnitY;
        return t >= minT && MathF.Abs(p.X) <= Half && MathF.Abs(p.Z) <= Half;
    }

    private static bool Miss(out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        return false;
    }
}
