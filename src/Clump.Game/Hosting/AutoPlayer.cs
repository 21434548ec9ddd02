using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>
/// The built-in player of --autoplay: it taps to start, holds the pointer and slides it so that the group heads
/// for the most worthwhile loose blocks it can still reach, steers around obstacles and takes boost pads on its way, lines the group up with the finish hole before the
/// goal line, and after the result taps the control that plays on. It drives the same pointer a person would, so
/// every run goes through the real input path.
/// </summary>
public sealed class AutoPlayer : Component
{
    // How far ahead loose blocks are weighed, and the sideways pace the player keeps: a person slides the group
    // across steadily, well below what the steering itself allows.
    private const float LookAhead = 30f;
    private const float SidewaysSpeed = 10f;
    private const float WallInner = 10.5f;
    private const float WallMargin = 0.3f;

    // Before the goal line the group makes for the hole, however many blocks it could still reach.
    private const float LineUpDistance = 12f;

    private readonly List<Renderer> _renderers = new();
    private readonly List<(float X, int Balls)> _members = new();
    private readonly HazardAvoider _avoider = new();
    private Phase _phase = Phase.Tap;
    private bool _leaves;

    /// <summary>The pointer this player moves; the host makes it the runtime's pointer source.</summary>
    public ScriptedPointer? Pointer { get; set; }

    /// <summary>This stage's seeded departures from the plain line.</summary>
    public AimQuirks Quirks { get; set; } = AimQuirks.Plain;

    private enum Phase
    {
        Tap,
        Release,
        Steer,
        Result,
        Continue,
        Done,
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Pointer is null || GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        var centre = new Vector2(Runtime.ScreenWidth / 2f, Runtime.ScreenHeight * 0.6f);
        switch (_phase)
        {
            case Phase.Tap when game.State == GameManager.GameState.Ready && !game.IsRevive:
                Pointer.Position = centre;
                Pointer.Down = true;
                _phase = Phase.Release;
                break;
            case Phase.Tap when game.State == GameManager.GameState.Playing:
                _phase = Phase.Steer;
                break;
            case Phase.Release:
                Pointer.Down = false;
                _phase = Phase.Steer;
                break;
            case Phase.Steer when game.State == GameManager.GameState.Playing:
                Steer(game, centre);
                break;
            case Phase.Steer when game.State is GameManager.GameState.End or GameManager.GameState.GameEnd:
                Pointer.Down = false;
                _phase = Phase.Result;
                break;
            case Phase.Result when ResultScreenPlayer.NextTap(game) is var (control, leaves):
                var rect = control.ScreenRect;
                Pointer.Position = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
                Pointer.Down = true;
                _leaves = leaves;
                _phase = Phase.Continue;
                break;
            case Phase.Continue:
                Pointer.Down = false;
                _phase = _leaves ? Phase.Done : Phase.Result;
                break;
        }
    }

    private void Steer(GameManager game, Vector2 centre)
    {
        if (game.playerObject is not { } group || game.Inputcontroller is not { } input)
            return;
        if (!Pointer!.Down)
        {
            Pointer.Position = centre;
            Pointer.Down = true;
            return;
        }
        var (centreX, halfWidth, front, back) = Extent(group);
        var limit = MathF.Max(0f, WallInner - halfWidth - WallMargin);
        var forward = game.mapSpeed + game.f_boostDuration;
        var goalZ = input.GoalScript?.Transform.Position.Z ?? float.MaxValue;
        var liningUp = goalZ - front < LineUpDistance;
        var aim = liningUp ? null : ChooseTargetX(front, centreX, halfWidth, forward, goalZ);
        var targetX = Math.Clamp(aim + Quirks.Offset ?? HoleX(game, front, forward, goalZ) + LineUpOffset(game, centreX), -limit, limit);
        targetX = _avoider.Steer(game, Scene, targetX, centreX, halfWidth, front, back, limit, liningUp);
        // The game steers every block to where it stood when the finger went down (or the group last changed)
        // plus the finger's travel since; aim the finger so that the group's centre lands on the target.
        var baseline = input.holeTouchPosition;
        if (baseline.Count == 0)
            return;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var p in baseline)
        {
            min = MathF.Min(min, p.X);
            max = MathF.Max(max, p.X);
        }
        Pointer.Position = new Vector2(input.firstTouchPosition.X + (targetX - (min + max) / 2f) / input.touchvalue, Pointer.Position.Y);
    }

    // Where the group's middle should stand from the hole's so that the stretch with the most balls rolls over it.
    private float LineUpOffset(GameManager game, float centreX)
    {
        if (game.UiManger?.resultPanel is not { centerHoletrans: { } hole } strip)
            return 0f;
        _members.Clear();
        foreach (var r in _renderers)
        {
            var o = r.SceneObject;
            var balls = o.GetComponent<Player>()?.FinishBallCount ?? o.GetComponent<Block>()?.FinishBallCount ?? 0;
            if (balls > 0)
                _members.Add((r.Bounds.Center.X, balls));
        }
        return FinishLineUp.Offset(_members, centreX, hole.LocalScale.X * strip.holewidth / 2f);
    }

    // The hole's x; a sliding hole is aimed where it will be while the balls arrive, the front ones first: the
    // group reaches the goal line, and its balls cross from there to the strip at the balls' speed.
    private float HoleX(GameManager game, float front, float forward, float goalZ)
    {
        if (game.UiManger?.resultPanel is not { } strip)
            return 0f;
        if (!strip.isPingPong || game.Inputcontroller is not { BallEndPower: > 0f } input)
            return strip.centerHoletrans?.Position.X ?? strip.Transform.Position.X;
        var arrive = MathF.Max(goalZ - front, 0f) / MathF.Max(forward, 0.1f) + MathF.Max(strip.Transform.Position.Z - goalZ, 0f) / input.BallEndPower;
        return FinishAim.TargetX(strip, Runtime.Clock.DeltaTime, arrive, arrive + FinishAim.ArrivalWindow);
    }

    // The x to make for: among the loose blocks ahead that the group can still slide to in time, the one worth
    // most balls (a block of a prearranged set brings the whole set), the nearest of equals.
    private float? ChooseTargetX(float front, float centreX, float halfWidth, float forward, float goalZ)
    {
        float? best = null;
        var bestScore = float.MinValue;
        var objects = Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag != StickyAttach.BlockTag || !o.ActiveInHierarchy || o.GetComponent<Block>() is not { } block)
                continue;
            var p = o.Transform.Position;
            var ahead = p.Z - front;
            if (ahead < -0.5f || ahead > LookAhead || p.Z > goalZ)
                continue;
            var sideways = MathF.Max(0f, MathF.Abs(p.X - centreX) - halfWidth + 0.5f);
            var time = MathF.Max(ahead, 0f) / MathF.Max(forward, 0.1f);
            if (sideways > time * SidewaysSpeed + 0.5f)
                continue;
            var score = Worth(o, block) * Quirks.Greed - ahead - sideways * 0.5f;
            if (score > bestScore)
            {
                bestScore = score;
                best = p.X;
            }
        }
        return best;
    }

    private static float Worth(SceneObject o, Block block)
    {
        if (o.Transform.Parent?.Owner is not { Tag: StickyAttach.BlockGroupTag } set)
            return block.FinishBallCount;
        var sum = 0;
        for (var i = 0; i < set.Transform.ChildCount; i++)
        {
            if (set.Transform.GetChild(i).Owner.GetComponent<Block>() is { } member)
                sum += member.FinishBallCount;
        }
        return sum;
    }

    private (float CentreX, float HalfWidth, float Front, float Back) Extent(SceneObject group)
    {
        group.GetComponentsInChildren(_renderers);
        if (_renderers.Count == 0)
            return (group.Transform.Position.X, 0.5f, group.Transform.Position.Z, group.Transform.Position.Z);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in _renderers)
        {
            var b = r.Bounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return ((min.X + max.X) / 2f, (max.X - min.X) / 2f, max.Z, min.Z);
    }
}
