using System.Numerics;

namespace Clump.Engine.Rendering.Pictures;

/// <summary>Signed distances to simple shapes in picture units (negative inside), for drawing pictures with smooth edges.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A rectangle with rounded corners, given by centre, half size and corner radius.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>Any simple polygon, either winding.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>A band of half-width <paramref name="halfWidth"/> along a circle, from <paramref name="start"/> over <paramref name="sweep"/> radians (clockwise on screen), with round ends.</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float halfWidth, float start, float sweep)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X) - start;
        angle -= MathF.Floor(angle / (2f * MathF.PI)) * 2f * MathF.PI;
        if (angle <= sweep)
            return MathF.Abs(d.Length() - radius) - halfWidth;
        var a = centre + radius * new Vector2(MathF.Cos(start), MathF.Sin(start));
        var b = centre + radius * new Vector2(MathF.Cos(start + sweep), MathF.Sin(start + sweep));
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfWidth;
    }

    /// <summary>The corners of a star with <paramref name="points"/> tips, the first pointing straight up.</summary>
    public static Vector2[] StarCorners(Vector2 centre, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (var k = 0; k < corners.Length; k++)
        {
            var a = -MathF.PI / 2f + k * MathF.PI / points;
            var r = k % 2 == 0 ? outer : inner;
            corners[k] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return corners;
    }

    /// <summary><paramref name="p"/> turned by <paramref name="angle"/> radians about <paramref name="centre"/>.</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 centre, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        var d = p - centre;
        return centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
