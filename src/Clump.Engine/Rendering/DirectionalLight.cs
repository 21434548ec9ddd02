using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>Sunlight along its object's forward axis; the first one in the scene lights it (a default sun otherwise).</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the light.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Whether the light casts shadows; scenes built far larger than the course turn them off.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>The direction the light travels in, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}
