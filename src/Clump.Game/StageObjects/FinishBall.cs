using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// One ball fired at the goal. While it has ground under it the ball is held at its firing velocity, whatever
/// friction or collisions do; once the ground is gone (it rolls over the hole or off the strip) it falls freely
/// and is never driven again.
/// </summary>
public sealed class FinishBall : Component
{
    // How far below its centre the ball looks for ground.
    private const float GroundProbe = 1f;

    // Above this speed a ball covers more than 0.8 units a physics step and could pass through the strip's back wall
    // between two steps, so it is swept; slower balls are not, which keeps a full hole cheap to simulate.
    private const float SweepSpeed = 40f;

    private Collider? _collider;
    private Collider? _ground;

    /// <summary>The ball's body.</summary>
    public RigidBody? rigid;

    /// <summary>The velocity the ball is held at while it rolls on ground.</summary>
    public Vector3 velocity;

    /// <summary>The ball has been fired and has not yet left the ground.</summary>
    public bool isFire;

    /// <summary>A gem ball: it awards a gem in the hole.</summary>
    public bool isGem;

    /// <summary>Skin models under the ball, inactive; entry k belongs to ball skin k + 2.</summary>
    public SceneObject?[] skins = [];

    /// <summary>Fires the ball: from now on it is held at <paramref name="_velocity"/> on ground and feels gravity, swept when fast; a skin other than the default shows its model.</summary>
    public void Fire(Vector3 _velocity, int skinIndex)
    {
        isFire = true;
        velocity = _velocity;
        if (rigid is not null)
        {
            rigid.UseGravity = true;
            rigid.ContinuousCollision = _velocity.Length() > SweepSpeed;
        }
        if (skinIndex == 1 || skins.Length == 0)
            return;
        var slot = skinIndex - 2;
        if (slot >= 0 && slot < skins.Length && skins[slot] is { } model)
            model.SetActive(true);
        else
            Runtime.Log.Error($"finish ball {SceneObject.Name}: no skin model for ball skin {skinIndex} ({skins.Length} models); the plain ball shows");
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        rigid = SceneObject.GetComponent<RigidBody>();
        _collider = SceneObject.GetComponent<Collider>();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (SceneObject.GetComponent<Renderer>() is { } renderer
            && GameManager.Instance is { IsDestroyed: false, CurrentMaterialData: { } theme } game && game.Scene == Scene)
            renderer.Material.Color = theme.FinishColor;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // A ball that has left the ground and is free in every axis has nothing left to learn from it.
        if (rigid is null || (!isFire && (rigid.Constraints == Freeze.None || (skins.Length == 0 && !isGem))))
            return;
        if (GroundUnder())
        {
            if (isFire)
                rigid.Velocity = velocity;
            return;
        }
        isFire = false;
        if ((skins.Length > 0 || isGem) && rigid.Constraints != Freeze.None)
            rigid.Constraints = Freeze.None;
    }

    // Any collider the probe meets is ground, so the one it met last, or one the ball touches, answers as the whole
    // world would whenever it is still under the ball; only a ball that has moved off both (in the air, on an edge)
    // casts through the world. Rolling balls are many, and the one probe against the collider met last answers for
    // nearly all of them, more cheaply than reading their contacts: a ball held at its velocity slides, so the step
    // ends its contact with the strip every time and its contacts seldom show ground anyway.
    private bool GroundUnder()
    {
        var centre = Centre();
        var mask = LayerMask.AllButIgnoreRaycast;
        if (_ground is { IsDestroyed: false, IsTrigger: false } last && mask.Contains(last.SceneObject.Layer)
            && last.Raycast(centre, -Vector3.UnitY, GroundProbe))
            return true;
        if (rigid!.TouchesAlongRay(centre, -Vector3.UnitY, GroundProbe, mask))
            return true;
        _ground = Scene.Physics.Raycast(centre, -Vector3.UnitY, GroundProbe, mask, out var hit) ? hit.Collider : null;
        return _ground is not null;
    }

    // The probe starts at the centre of the ball's shape, which a template may set off its origin.
    private Vector3 Centre() => _collider is null ? Transform.Position : Transform.TransformPoint(_collider.Center);
}
