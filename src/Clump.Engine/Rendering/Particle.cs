using System.Numerics;

namespace Clump.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public float Spin;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Share of the lifetime left, 1 at birth and 0 at death.</summary>
    public readonly float Remaining => Lifetime > 0f ? 1f - Age / Lifetime : 0f;
}
