using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// An obstacle that stands on the course or travels along a line or a circle. A group member that runs into it is
/// knocked off with a coloured burst, and the obstacle may vanish or be blown away; during a boost the obstacle is
/// smashed instead and the group loses nothing.
/// </summary>
public sealed partial class BombBlock : Component
{
    // An obstacle with no floor this close below it has been pushed off the course and tumbles freely.
    private const float GroundProbe = 3f;
    private const float BlastRadius = 10f;
    private const float WaypointReach = 0.1f;

    /// <summary>Destroy the obstacle itself after it has knocked a block off.</summary>
    public bool isDestroy;

    /// <summary>Blow the obstacle away from the contact point after it has knocked a block off.</summary>
    public bool isBomb;

    /// <summary>The obstacle's own body.</summary>
    public RigidBody? rigid;

    /// <summary>Strength of the blast on the obstacle's own body.</summary>
    public float power = 5000f;

    /// <summary>The obstacle travels by <see cref="movetype"/>; cleared for good when it is hit.</summary>
    public bool isMoveBlock;

    /// <summary>One end of a line path, world position.</summary>
    public Vector3 WayPoint_Start;

    /// <summary>The other end of a line path, world position.</summary>
    public Vector3 WayPoint_End;

    /// <summary>Line: units per second. Rotation: radians per second.</summary>
    public float fMoveSpeed = 10f;

    /// <summary>Rotation: the current angle in radians; its placed value is the starting angle.</summary>
    public float fMoveTime;

    /// <summary>Centre of a rotation circle: where the obstacle stood before its first frame.</summary>
    public Vector3 beginPosition;

    /// <summary>Line: heading for <see cref="WayPoint_End"/> when true, for <see cref="WayPoint_Start"/> when false.</summary>
    public bool isMoveDirection;

    /// <summary>Line or rotation.</summary>
    public MoveType movetype;

    /// <summary>Radius of a rotation circle in world units.</summary>
    public float moveradius = 2f;

    /// <inheritdoc/>
    protected override void OnCreate() => rigid = SceneObject.GetComponent<RigidBody>();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!isMoveBlock)
            return;
        if (rigid is not null)
            rigid.UseGravity = false;
        beginPosition = Transform.Position;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (isMoveBlock)
            Travel(Runtime.Clock.DeltaTime);
        if (rigid is not null && rigid.Constraints != Freeze.None
            && !Scene.Physics.Raycast(Transform.Position, -Vector3.UnitY, GroundProbe, LayerMask.AllButIgnoreRaycast, out _))
            rigid.Constraints = Freeze.None;
    }

    /// <inheritdoc/>
    protected override void OnCollision(Collision collision)
    {
        var member = collision.SceneObject;
        if (member.Tag != StickyAttach.PlayerTag || !SceneObject.IsAlive || !member.IsAlive
            || GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        var point = collision.Contacts.Length > 0 ? collision.Contacts[0].Point : Transform.Position;
        if (game.IsBoost)
        {
            game.Fx_BlockGimickClash?.Instantiate(Scene, point, Quaternion.Identity);
            game.PlayVibration();
            SceneObject.Destroy();
            return;
        }
        game.KnockOff(member);
        member.Destroy();
        ShowClash(game, point);
        if (isDestroy)
            SceneObject.Destroy();
        if (isBomb)
            Blast(point);
        if (isMoveBlock)
        {
            if (rigid is not null)
                rigid.UseGravity = true;
            isMoveBlock = false;
            Blast(point);
        }
    }

    private void Travel(float dt)
    {
        if (movetype == MoveType.Rotation)
        {
            fMoveTime += dt * fMoveSpeed;
            Transform.Position = beginPosition + new Vector3(MathF.Cos(fMoveTime) * moveradius, 0f, MathF.Sin(fMoveTime) * moveradius);
            return;
        }
        var target = isMoveDirection ? WayPoint_End : WayPoint_Start;
        var next = StepTowards(Transform.Position, target, dt * fMoveSpeed);
        // Placed through the transform, so the obstacle travels in frames without a physics step too.
        Transform.Position = next;
        if (Vector3.Distance(next, target) < WaypointReach)
            isMoveDirection = !isMoveDirection;
    }

    private static Vector3 StepTowards(Vector3 from, Vector3 to, float most)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= most || length < 1e-6f ? to : from + delta / length * most;
    }

    private void ShowClash(GameManager game, Vector3 point)
    {
        if (EffectPoolController.Instance is not { IsDestroyed: false } pool || pool.Scene != Scene)
            return;
        var effect = pool.GetBlckClashParticle();
        if (effect is null)
            return;
        effect.Transform.Position = point;
        effect.SceneObject.SetActive(true);
        effect.Material.Color = game.IsSkinSystem && game.BallSkinIndex != 1
            ? game.particleSkinColor
            : game.CurrentMaterialData?.playerColor ?? effect.Material.Color;
    }

    // Applied as a force over one physics step, so it reads as a push, not a kick.
    private void Blast(Vector3 point) => rigid?.AddExplosionForce(power, point, BlastRadius, 0f, ForceKind.Force);
}
