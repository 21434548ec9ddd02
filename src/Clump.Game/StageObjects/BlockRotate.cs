using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.StageObjects;

/// <summary>Spins a decorative object about the vertical axis; its placed turn is replaced from the first frame.</summary>
public sealed class BlockRotate : Component
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>The current angle in degrees.</summary>
    public float x;

    /// <summary>Degrees per second.</summary>
    public float Speed = 10f;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        x += Runtime.Clock.DeltaTime * Speed;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, x * DegToRad);
    }
}
