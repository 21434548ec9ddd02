using System.Numerics;

namespace Clump.Game.StagePlay;

/// <summary>
/// How far a camera must back away along its own view axis so that a set of spheres fits inside the screen,
/// with a share of each half of the view kept free at the sides, the top and the bottom.
/// </summary>
public sealed class FramingFit
{
    private Vector3 _eye;
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _forward;
    private float _tanHalfWide;
    private float _tanHalfHigh;
    private float _needed;

    /// <summary>Share of the half-width the spheres may use on each side.</summary>
    public float Side { get; init; } = 0.85f;

    /// <summary>Share of the upper half-height the spheres may use.</summary>
    public float Top { get; init; } = 0.6f;

    /// <summary>Share of the lower half-height the spheres may use.</summary>
    public float Bottom { get; init; } = 0.85f;

    /// <summary>The distance found so far; 0 when every sphere already fits from the eye.</summary>
    public float Needed => _needed;

    /// <summary>Starts a fit from <paramref name="eye"/> with the view's axes and its vertical field of view in degrees at <paramref name="aspect"/> width over height.</summary>
    public void Begin(Vector3 eye, Quaternion rotation, float verticalFovDegrees, float aspect)
    {
        _eye = eye;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _tanHalfHigh = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        _tanHalfWide = _tanHalfHigh * MathF.Max(aspect, 0.01f);
        _needed = 0f;
    }

    /// <summary>Widens the fit by one sphere of <paramref name="radius"/> at <paramref name="centre"/>.</summary>
    public void Add(Vector3 centre, float radius)
    {
        var q = centre - _eye;
        var x = MathF.Abs(Vector3.Dot(q, _right)) + radius;
        var y = Vector3.Dot(q, _up);
        var depth = Vector3.Dot(q, _forward);
        Need(x / (_tanHalfWide * Side) - depth);
        Need((y + radius) / (_tanHalfHigh * Top) - depth);
        Need((radius - y) / (_tanHalfHigh * Bottom) - depth);
    }

    private void Need(float distance)
    {
        if (distance > _needed)
            _needed = distance;
    }
}
