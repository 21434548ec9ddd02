/*
 * Lets assertions accept vectors that differ slightly on any axis.
 */
using System.Numerics;

namespace Clump.Engine.Tests.Physics;

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) =>
        MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance && MathF.Abs(x.Z - y.Z) <= tolerance;

    /// <summary>
    /// Vectors within tolerance may differ in bits, yet equal items must share a hash, so the hash
    /// is constant.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
