using System.Numerics;

namespace Clump.Engine.Physics;

/// <summary>
/// One contact point of a collision: where the bodies touch, the normal pointing from the other body towards the
/// receiving one, and the separation along it (negative while they interpenetrate).
/// </summary>
/// <param name="Point">Where the bodies touch, in world space.</param>
/// <param name="Normal">Unit normal pointing from the other body towards the receiving one.</param>
/// <param name="Separation">Distance along the normal between the surfaces; negative while they interpenetrate.</param>
public readonly record struct Contact(Vector3 Point, Vector3 Normal, float Separation);
