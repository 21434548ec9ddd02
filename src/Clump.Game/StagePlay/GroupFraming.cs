using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.SavedState;

namespace Clump.Game.StagePlay;

/// <summary>
/// Keeps the whole player group in the main camera's view while the run is under way: the camera sits where the
/// normal camera level would put it above the group's front, follows the group part of the way sideways, and
/// backs away along its view axis as the group grows wide or long. It glides to each new distance, but never
/// lets a block leave the screen; once the group crosses the goal line it glides back to the rig, whose
/// level frames the finish.
/// </summary>
public sealed class GroupFraming : Component
{
    // Where the normal camera level puts the rig relative to the group's starting place.
    private static readonly Vector3 NormalOffset = new(0f, 19.5f, -15f);

    private readonly List<Renderer> _renderers = new();
    private readonly FramingFit _soft = new();
    private readonly FramingFit _hard = new() { Side = 0.97f, Top = 0.97f, Bottom = 0.97f };
    private Camera? _camera;
    private float _back;
    private float _sideways;
    private bool _placed;

    /// <summary>The player group's root.</summary>
    public SceneObject? group;

    /// <summary>How much of the group's sideways offset the camera follows, 0 to 1.</summary>
    public float follow = 0.5f;

    /// <summary>How far the camera may back away from the normal level at most.</summary>
    public float maxBack = 120f;

    /// <summary>How quickly the camera glides to a new framing, per second.</summary>
    public float glide = 3.5f;

    /// <summary>How quickly the camera returns to the rig once the group is gone, per second.</summary>
    public float settle = 5f;

    /// <inheritdoc/>
    protected override void OnCreate() => _camera = SceneObject.GetComponent<Camera>();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // A tester who placed the camera by hand wants it left where it is.
        var store = Runtime.Settings;
        if (SaveKeys.CM.IsSet(store) && SaveKeys.CameraPosChange.IsSet(store))
            Enabled = false;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (_camera is null || group is null || Transform.Parent is not { } rig)
            return;
        var dt = Runtime.Clock.DeltaTime;
        if (!Frames(out var left, out var right, out var middle))
        {
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, Vector3.Zero, Blend(settle, dt));
            _placed = false;
            return;
        }
        var wantedSideways = (left + right) * 0.5f * follow;
        _sideways = _placed ? Glide(_sideways, wantedSideways, dt) : wantedSideways;
        var eye = new Vector3(_sideways, group.Transform.Position.Y, middle) + NormalOffset;
        Fit(eye, rig.Rotation);
        _back = _placed ? Glide(_back, _soft.Needed, dt) : _soft.Needed;
        _back = Math.Clamp(MathF.Max(_back, _hard.Needed), 0f, maxBack);
        _placed = true;
        var forward = Vector3.Transform(Vector3.UnitZ, rig.Rotation);
        Transform.LocalPosition = rig.InverseTransformPoint(eye - forward * _back);
    }

    // The group's sideways extent and the middle of its length, over the blocks still shown; false once none is.
    private bool Frames(out float left, out float right, out float middle)
    {
        left = float.MaxValue;
        right = float.MinValue;
        var back = float.MaxValue;
        var front = float.MinValue;
        middle = 0f;
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene || !IsFraming(game, group!))
            return false;
        group!.GetComponentsInChildren(_renderers);
        var any = false;
        foreach (var renderer in _renderers)
        {
            if (!renderer.Enabled)
                continue;
            var bounds = renderer.Bounds;
            left = MathF.Min(left, bounds.Min.X);
            right = MathF.Max(right, bounds.Max.X);
            back = MathF.Min(back, bounds.Min.Z);
            front = MathF.Max(front, bounds.Max.Z);
            any = true;
        }
        // A one-block group stands half a unit ahead of its middle at the normal level.
        middle = (back + front) * 0.5f + 0.5f;
        return any;
    }

    /// <summary>Whether the group is framed now: before the run and during it, until the group crosses the goal line.</summary>
    public static bool IsFraming(GameManager game, SceneObject group) =>
        game.State is GameManager.GameState.Ready or GameManager.GameState.Playing
        && (game.Inputcontroller?.GoalScript is not { } goal || group.Transform.Position.Z < goal.Transform.Position.Z);

    private void Fit(Vector3 eye, Quaternion rotation)
    {
        var fov = _camera!.FieldOfView;
        var aspect = _camera.Aspect;
        _soft.Begin(eye, rotation, fov, aspect);
        _hard.Begin(eye, rotation, fov, aspect);
        foreach (var renderer in _renderers)
        {
            if (!renderer.Enabled)
                continue;
            var bounds = renderer.Bounds;
            var radius = bounds.Extents.Length();
            _soft.Add(bounds.Center, radius);
            _hard.Add(bounds.Center, radius);
        }
    }

    private float Glide(float from, float to, float dt) => from + (to - from) * Blend(glide, dt);

    private static float Blend(float rate, float dt) => 1f - MathF.Exp(-rate * dt);
}
