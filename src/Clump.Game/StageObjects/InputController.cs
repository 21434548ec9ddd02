using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// Turns a one-finger drag into sideways movement of the player group, carries the group forward, keeps every
/// block between the walls and notices the end line. <see cref="GameManager"/> calls <see cref="originMove"/> once
/// per physics step while the run is under way.
/// </summary>
public sealed class InputController : Component
{
    // How far the wall probes look to each side.
    private const float WallProbeLength = 50f;

    // The sideways pace of a held key (or a stick tilted all the way), in world units per second: a steady slide
    // across the course in under two seconds, like an unhurried drag.
    private const float KeySpeed = 14f;

    // Keys stop the group this far short of touching a wall, so the wall test never holds it and a key the other
    // way answers at once.
    private const float WallGap = 0.01f;

    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _overlaps = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Vector3> _targets = new();
    private RayHit hit;
    private DragOwner _owner;
    private int _ownerPress;
    private float _keyPointerX;
    private float _keyMinDx;
    private float _keyMaxDx;

    // Who the drag baseline belongs to: a press of the pointer (by its number), or the keys and stick.
    private enum DragOwner
    {
        None,
        Pointer,
        Keys,
    }

    /// <summary>The group root.</summary>
    public SceneObject? holeObject;

    /// <summary>Pointer position when the drag baseline was taken, in window pixels.</summary>
    public Vector3 firstTouchPosition;

    /// <summary>The drag baseline: one position per body of the group, carried forward with it; empty while no drag is under way.</summary>
    public List<Vector3> holeTouchPosition = new();

    /// <summary>World units of sideways movement per pixel of horizontal drag.</summary>
    public float touchvalue = 0.02f;

    /// <summary>Smallest x a block's target may have (inner face of the left wall).</summary>
    public float MinX = -11f;

    /// <summary>Largest x a block's target may have (inner face of the right wall).</summary>
    public float MaxX = 11f;

    /// <summary>Largest distance per second that a block moves towards its target.</summary>
    public float PlayerMoveSpeed = 10f;

    /// <summary>The physics layers of the course walls.</summary>
    public LayerMask walllayer;

    /// <summary>Forward speed given to the finish balls.</summary>
    public float BallEndPower = 200f;

    /// <summary>The goal of the last level piece placed: its end line and its trigger.</summary>
    public Goal? GoalScript;

    /// <summary>One physics step of steering, <paramref name="rootz"/> being the forward distance of this step.</summary>
    public void originMove(float rootz)
    {
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene || holeObject is null)
            return;
        switch (game.State)
        {
            case GameManager.GameState.Playing:
                Steer(game, rootz);
                break;
            case GameManager.GameState.End:
                ClearBaseline();
                firstTouchPosition = Vector3.Zero;
                break;
        }
    }

    /// <summary>The centre of the group's extent, at the group root's height; its x range always includes the centre line.</summary>
    public Vector3 GetPlayerCenterPosition()
    {
        if (holeObject is null)
            return Vector3.Zero;
        var extent = new GroupExtent();
        holeObject.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            if (renderer.Enabled)
                extent.Add(renderer.Transform.Position, renderer.Bounds.Extents);
        }
        return extent.Centre(holeObject.Transform.Position.Y);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (holeObject is null)
            return;
        var origin = holeObject.Transform.Position;
        if (ProbeWall(origin, -Vector3.UnitX) is { } left)
            MinX = left.X + left.HalfWidth;
        if (ProbeWall(origin, Vector3.UnitX) is { } right)
            MaxX = right.X - right.HalfWidth;
    }

    private (float X, float HalfWidth)? ProbeWall(Vector3 origin, Vector3 direction)
    {
        if (!Scene.Physics.Raycast(origin, direction, WallProbeLength, walllayer, out hit))
            return null;
        var wall = hit.Collider.SceneObject;
        var halfWidth = wall.GetComponentInChildren<Renderer>()?.Bounds.Extents.X ?? 0f;
        return (wall.Transform.Position.X, halfWidth);
    }

    private void Steer(GameManager game, float rootz)
    {
        var root = holeObject!;
        root.Transform.Position += Vector3.UnitZ * rootz;
        root.GetComponentsInChildren(_bodies);
        var pointer = Runtime.Pointer;
        // The step flags outlive frames without a step, and the baseline belongs to one press: a release and a new
        // press between two steps never let the new press drag from the old one's baseline.
        if (pointer.StepReleased && _owner == DragOwner.Pointer)
            ClearBaseline();
        if (pointer.Held)
        {
            if (_owner != DragOwner.Pointer || _ownerPress != pointer.PressCount)
                TakeBaseline(pointer.Position, DragOwner.Pointer);
            Drag(pointer.Position, rootz);
        }
        else if (KeyTilt() is var tilt && tilt != 0f)
        {
            if (_owner != DragOwner.Keys)
                TakeBaseline(Vector2.Zero, DragOwner.Keys);
            var dx = Math.Clamp((_keyPointerX - firstTouchPosition.X) * touchvalue + tilt * KeySpeed * Runtime.Clock.PhysicsDeltaTime, _keyMinDx, _keyMaxDx);
            _keyPointerX = firstTouchPosition.X + dx / touchvalue;
            Drag(new Vector2(_keyPointerX, 0f), rootz);
        }
        else if (_owner == DragOwner.Keys)
        {
            ClearBaseline();
        }
        if (GoalScript?.SpeedLineObject is { } line && root.Transform.Position.Z > line.Transform.Position.Z && game.MoveOnOff)
        {
            game.MoveOnOff = false;
            if (GoalScript.colliders is { } trigger)
                trigger.Enabled = false;
        }
    }

    // The stick steers in proportion to its tilt; otherwise a held arrow (or one tapped since the last step) at full pace.
    private float KeyTilt()
    {
        var controls = Runtime.Controls;
        if (controls.StickX != 0f)
            return controls.StickX;
        var tilt = 0f;
        if (controls.Held(ControlButton.Left) || controls.StepPressed(ControlButton.Left))
            tilt -= 1f;
        if (controls.Held(ControlButton.Right) || controls.StepPressed(ControlButton.Right))
            tilt += 1f;
        return tilt;
    }

    private void ClearBaseline()
    {
        holeTouchPosition.Clear();
        _owner = DragOwner.None;
    }

    private void TakeBaseline(Vector2 pointer, DragOwner owner)
    {
        holeTouchPosition.Clear();
        firstTouchPosition = new Vector3(pointer, 0f);
        _owner = owner;
        _ownerPress = Runtime.Pointer.PressCount;
        _keyPointerX = pointer.X;
        _keyMinDx = float.MinValue;
        _keyMaxDx = float.MaxValue;
        foreach (var body in _bodies)
        {
            var p = body.Position;
            holeTouchPosition.Add(p);
            // The keys' slide stops where the first block's edge would meet a wall.
            var half = body.SceneObject.GetComponent<Renderer>()?.Bounds.Extents.X ?? 0f;
            _keyMinDx = MathF.Max(_keyMinDx, MinX + half + WallGap - p.X);
            _keyMaxDx = MathF.Min(_keyMaxDx, MaxX - half - WallGap - p.X);
        }
        if (_keyMinDx > _keyMaxDx)
            (_keyMinDx, _keyMaxDx) = (0f, 0f);
    }

    private void Drag(Vector2 pointer, float rootz)
    {
        // A block that stuck on or went away since the finger went down: start again from where everything is now.
        if (holeTouchPosition.Count != _bodies.Count)
            TakeBaseline(pointer, _owner);
        var dx = Steering.DragOffset(pointer.X, firstTouchPosition.X, touchvalue);
        var maxStep = Runtime.Clock.PhysicsDeltaTime * PlayerMoveSpeed;
        _targets.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var baseline = holeTouchPosition[i];
            _targets.Add(new Vector3(Steering.LimitX(baseline.X + dx, MinX, MaxX), baseline.Y, baseline.Z));
            holeTouchPosition[i] = baseline + Vector3.UnitZ * rootz;
        }
        var blocked = AnyHitsWall(maxStep);
        // One block at a wall holds the whole group sideways, so the group never tears apart; forward tracking goes on.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var current = body.Position;
            var target = blocked ? new Vector3(current.X, current.Y, _targets[i].Z) : _targets[i];
            body.MovePosition(Steering.StepTowards(current, target, maxStep));
        }
    }

    // Most steps no block comes near a wall: one query over the box round all the blocks' next places says so, and only
    // when it finds a wall is each block asked.
    private bool AnyHitsWall(float maxStep)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.SceneObject.GetComponent<Renderer>() is not { } renderer)
                continue;
            var candidate = Steering.StepTowards(body.Position, _targets[i], maxStep);
            var reach = TurnedReach(renderer.Bounds.Extents, body.Rotation);
            low = Vector3.Min(low, candidate - reach);
            high = Vector3.Max(high, candidate + reach);
        }
        if (low.X > high.X || Scene.Physics.OverlapBox((low + high) * 0.5f, (high - low) * 0.5f, Quaternion.Identity, walllayer, _overlaps) == 0)
            return false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (HitsWall(body, Steering.StepTowards(body.Position, _targets[i], maxStep)))
                return true;
        }
        return false;
    }

    private bool HitsWall(RigidBody body, Vector3 candidate)
    {
        if (body.SceneObject.GetComponent<Renderer>() is not { } renderer)
            return false;
        return Scene.Physics.OverlapBox(candidate, renderer.Bounds.Extents, body.Rotation, walllayer, _overlaps) > 0;
    }

    // Half the size, along each world axis, of a box with the given half extents once turned.
    private static Vector3 TurnedReach(Vector3 half, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }
}
