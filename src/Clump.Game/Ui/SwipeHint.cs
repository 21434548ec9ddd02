using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.Ui;

/// <summary>Slides the hand of the start screen from side to side, showing how the group is steered.</summary>
public sealed class SwipeHint : Component
{
    /// <summary>How far the hand travels to each side, in canvas units.</summary>
    public float Reach = 200f;

    /// <summary>Seconds for one sweep there and back.</summary>
    public float Period = 1.8f;

    private float _time;
    private Vector3 _centre;

    /// <inheritdoc/>
    protected override void OnCreate() => _centre = Transform.LocalPosition;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        _time += Runtime.Clock.DeltaTime;
        var x = MathF.Sin(_time / Period * MathF.Tau) * Reach;
        Transform.LocalPosition = _centre + new Vector3(x, 0f, 0f);
    }
}
