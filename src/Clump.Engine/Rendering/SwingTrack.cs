using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>A procedural motion of one descendant: a sine swing about a local axis, with an optional bob up and down.</summary>
public sealed class SwingTrack
{
    /// <summary>The '/'-separated path of the moved object below the animator's object; empty for the object itself.</summary>
    public string Path { get; set; } = "";

    /// <summary>The local axis of the swing.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Largest swing angle in degrees either way.</summary>
    public float Angle { get; set; } = 30f;

    /// <summary>Full swings per second.</summary>
    public float Frequency { get; set; } = 2f;

    /// <summary>Offset into the cycle as a share of it (0.5 swings opposite to 0).</summary>
    public float Phase { get; set; }

    /// <summary>Height of a bob along the local up axis, two bobs per swing (a stride each way).</summary>
    public float Lift { get; set; }

    internal void Apply(Transform target, Quaternion restRotation, Vector3 restPosition, float time)
    {
        var cycle = 2f * MathF.PI * (Frequency * time + Phase);
        var axis = Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Axis) : Vector3.UnitX;
        var swing = Quaternion.CreateFromAxisAngle(axis, Angle * MathF.PI / 180f * MathF.Sin(cycle));
        target.LocalRotation = swing * restRotation;
        if (Lift != 0f)
            target.LocalPosition = restPosition + Vector3.UnitY * (Lift * MathF.Abs(MathF.Sin(cycle)));
    }
}
