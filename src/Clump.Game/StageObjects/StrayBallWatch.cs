using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// Tidies up after a finish ball that will never reach the hole: one that has left the course is removed at once
/// (and said so, since the fences should keep every ball in), and once the stage is judged, one that has lain
/// still for a while is taken away instead of sitting on the ramp edge for the rest of the result screen.
/// </summary>
public sealed class StrayBallWatch : Component
{
    // Below this the ball has fallen past every floor and the pit; beyond this sideways it is outside the walls.
    private const float LowestY = -10f;
    private const float WidestX = 13f;

    // Slower than this counts as lying still.
    private const float StillSpeed = 0.3f;

    // A ball taken away shrinks to nothing over this long, so it reads as leaving rather than blinking out.
    private const float ShrinkSeconds = 0.4f;

    private RigidBody? _body;
    private float _still;
    private float _shrink = -1f;
    private Vector3 _scale;

    /// <summary>How long a ball lies still after the judgement before it is taken away, in seconds.</summary>
    public float stillSeconds = 2f;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _body = SceneObject.GetComponent<RigidBody>();
        _scale = Transform.LocalScale;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // A counted ball belongs to the hole, which removes it itself.
        if (SceneObject.Tag != StickyAttach.PlayerTag)
            return;
        var p = Transform.Position;
        if (p.Y < LowestY || MathF.Abs(p.X) > WidestX || !float.IsFinite(p.X + p.Y + p.Z))
        {
            Runtime.Log.Warning($"finish ball {SceneObject.Name} left the course at {p}; removed");
            SceneObject.Destroy();
            return;
        }
        if (_shrink >= 0f)
        {
            Shrink();
            return;
        }
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene || game.Judgement is null)
            return;
        var speed = _body?.Velocity.Length() ?? 0f;
        _still = speed < StillSpeed ? _still + Runtime.Clock.DeltaTime : 0f;
        if (_still >= stillSeconds)
            _shrink = 0f;
    }

    private void Shrink()
    {
        _shrink += Runtime.Clock.DeltaTime;
        var left = 1f - _shrink / ShrinkSeconds;
        if (left <= 0f)
        {
            SceneObject.Destroy();
            return;
        }
        Transform.LocalScale = _scale * left;
    }
}
