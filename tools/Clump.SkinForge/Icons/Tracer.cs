using System.Numerics;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Icons;

/// <summary>
/// Traces rays through a set of drawn meshes and shades what they hit like the game's lit shader: the colour
/// times the ambient light plus one sun (Lambert), plus emission, with hard shadows from the sun.
/// </summary>
public sealed class Tracer
{
    private const float Epsilon = 1e-3f;
    private const float ShadowShare = 0.55f;

    private static readonly Vector3 Ambient = new(0.45f, 0.45f, 0.5f);

    // The game scene's light is turned 50° down and 30° to the left of straight ahead.
    private static readonly Vector3 Sun = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Angles.ToRotation(new Vector3(50f, -30f, 0f))));

    private readonly Primitive[] _primitives;

    /// <summary>A tracer over <paramref name="shapes"/> placed in world space.</summary>
    public Tracer(IEnumerable<(Shape Shape, Matrix4x4 ToWorld)> shapes)
    {
        _primitives = shapes.Select(s => Primitive.Of(s.Shape, s.ToWorld)).ToArray();
    }

    /// <summary>The shaded colour where the ray first hits something, or null when it hits nothing.</summary>
    public Vector3? Shade(Vector3 origin, Vector3 direction)
    {
        if (!Nearest(origin, direction, out var t, out var normal, out var hit))
            return null;
        var primitive = _primitives[hit];
        if (!primitive.Lit)
            return Vector3.Clamp(primitive.Albedo + primitive.Emission, Vector3.Zero, Vector3.One);
        var point = origin + t * direction;
        var light = MathF.Max(0f, Vector3.Dot(normal, -Sun));
        if (light > 0f && Nearest(point + normal * Epsilon, -Sun, out _, out _, out _))
            light *= 1f - ShadowShare;
        var colour = primitive.Albedo * (Ambient + new Vector3(light)) + primitive.Emission;
        return Vector3.Clamp(colour, Vector3.Zero, Vector3.One);
    }

    private bool Nearest(Vector3 origin, Vector3 direction, out float nearest, out Vector3 normal, out int index)
    {
        nearest = float.PositiveInfinity;
        normal = default;
        index = -1;
        for (var i = 0; i < _primitives.Length; i++)
        {
            if (_primitives[i].Hit(origin, direction, Epsilon, out var t, out var n) && t < nearest)
            {
                nearest = t;
                normal = n;
                index = i;
            }
        }
        return index >= 0;
    }
}
