using System.Numerics;

namespace Clump.Engine.Physics;

/// <summary>What a ray cast hit: the collider, the point and surface normal there, and the distance from the origin; default when nothing was hit.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">Where the ray met its surface.</param>
/// <param name="Normal">The surface normal there.</param>
/// <param name="Distance">Distance from the ray's origin.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
