using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>
/// The built-in player of --autoplay: it taps to start, then holds the pointer and slides it so that the group
/// heads for the nearest loose blocks ahead. It drives the same pointer a person would, so the run goes through
/// the real input path.
/// </summary>
public sealed class AutoPlayer : Component
{
    // How far ahead loose blocks are considered, and how much a sideways detour costs against distance ahead.
    private const float LookAhead = 28f;
    private const float SidewaysCost = 0.7f;
    private const float WallInner = 10.5f;

    private readonly List<Renderer> _renderers = new();
    private Phase _phase = Phase.Tap;
    private float _anchorPointerX;
    private float _anchorCentreX;
    private int _anchorBlockCount = -1;

    public ScriptedPointer? Pointer { get; set; }

    private enum Phase
    {
        Tap,
        Release,
        Steer,
        Done,
    }

    protected override void OnFrame()
    {
        var game = GameManager.Instance;
        if (Pointer is null || game is null || game.Scene != Scene)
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
                _phase = Phase.Done;
                break;
        }
    }

    private void Steer(GameManager game, Vector2 centre)
    {
        var group = game.playerObject;
        if (group is null)
            return;
        var (centreX, halfWidth, front) = Extent(group);
        if (!Pointer!.Down || game.BlockCount != _anchorBlockCount)
        {
            // The game re-takes its drag baseline whenever the group changes size; the player re-anchors with it.
            if (!Pointer.Down)
                Pointer.Position = centre;
            Pointer.Down = true;
            _anchorPointerX = Pointer.Position.X;
            _anchorCentreX = centreX;
            _anchorBlockCount = game.BlockCount;
        }
        var limit = MathF.Max(0f, WallInner - halfWidth - 0.3f);
        var targetX = Math.Clamp(ChooseTargetX(front) ?? 0f, -limit, limit);
        var touch = game.Inputcontroller?.touchvalue ?? 0.03f;
        Pointer.Position = new Vector2(_anchorPointerX + (targetX - _anchorCentreX) / touch, Pointer.Position.Y);
    }

    private float? ChooseTargetX(float front)
    {
        float? best = null;
        var bestCost = float.MaxValue;
        foreach (var o in Scene.Objects)
        {
            if (o.Tag != "Block" || !o.ActiveInHierarchy)
                continue;
            var p = o.Transform.Position;
            var ahead = p.Z - front;
            if (ahead < -0.5f || ahead > LookAhead)
                continue;
            var cost = ahead + MathF.Abs(p.X - _anchorCentreX) * SidewaysCost;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = p.X;
            }
        }
        return best;
    }

    private (float CentreX, float HalfWidth, float Front) Extent(SceneObject group)
    {
        group.GetComponentsInChildren(_renderers);
        if (_renderers.Count == 0)
            return (group.Transform.Position.X, 0.5f, group.Transform.Position.Z);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in _renderers)
        {
            var b = r.Bounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return ((min.X + max.X) / 2f, (max.X - min.X) / 2f, max.Z);
    }
}
