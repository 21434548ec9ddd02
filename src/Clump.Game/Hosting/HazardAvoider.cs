using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>
/// How the built-in player deals with what stands on the course: it leans its heading towards a boost pad close to
/// it, and moves its heading by the least that keeps the group clear of every obstacle and ball where each will be
/// when the group passes it. While a boost runs it ploughs straight on, since obstacles break then.
/// </summary>
public sealed class HazardAvoider
{
    // Obstacles the group meets within this many seconds shape the heading; a person looks about this far.
    private const float Horizon = 1.6f;
    private const float Clearance = 0.45f;
    private const float PadLookAhead = 25f;
    private const float PadPull = 2f;
    private const float SidewaysSpeed = 10f;
    private const int Samples = 6;

    private readonly List<(float Min, float Max, float Arrive)> _blocked = new();
    private readonly List<float> _candidates = new();

    /// <summary>
    /// The heading to take instead of <paramref name="wanted"/> for a group centred at <paramref name="centreX"/>,
    /// <paramref name="halfWidth"/> wide, between <paramref name="back"/> and <paramref name="front"/>, kept within ±<paramref name="limit"/>.
    /// </summary>
    public float Steer(GameManager game, Scene scene, float wanted, float centreX, float halfWidth, float front, float back, float limit, bool liningUp)
    {
        var forward = MathF.Max(game.mapSpeed + game.f_boostDuration, 0.1f);
        var ploughing = game.IsBoost && game.f_boostDuration > 0.5f * game.fBoostSpeed;
        _blocked.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive || !o.ActiveInHierarchy)
                continue;
            if (!liningUp && o.GetComponent<BoostItem>() is not null)
            {
                var p = o.Transform.Position;
                if (p.Z > front && p.Z - front < PadLookAhead && MathF.Abs(p.X - wanted) <= halfWidth + PadPull)
                    wanted = p.X;
                continue;
            }
            var bomb = o.GetComponent<BombBlock>();
            if (bomb is null && o.GetComponent<BallGimmick>() is null)
                continue;
            if (bomb is not null && ploughing)
                continue;
            Block(o, bomb, halfWidth, front, back, forward, liningUp);
        }
        if (_blocked.Count == 0)
            return wanted;
        return Choose(wanted, centreX, limit);
    }

    private void Block(SceneObject o, BombBlock? bomb, float halfWidth, float front, float back, float forward, bool liningUp)
    {
        if (o.GetComponent<Renderer>() is not { } renderer)
            return;
        var bounds = renderer.Bounds;
        var extents = bounds.Extents;
        var centre = bounds.Center;
        // Lining up with the hole is worth a block or two off the tail: an obstacle the front has passed no longer
        // holds the group where it is.
        if (liningUp && centre.Z + extents.Z < front)
            return;
        // From the moment the group's front meets the obstacle until its back has passed it.
        var arrive = (centre.Z - extents.Z - front) / forward;
        var leave = (centre.Z + extents.Z - back) / forward;
        if (leave < 0f || arrive > Horizon)
            return;
        arrive = MathF.Max(arrive, 0f);
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var s = 0; s <= Samples; s++)
        {
            var t = arrive + (leave - arrive) * s / Samples;
            var x = bomb is { isMoveBlock: true } mover ? Predict(mover, t) + (centre.X - o.Transform.Position.X) : centre.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        var reach = extents.X + halfWidth + Clearance;
        _blocked.Add((min - reach, max + reach, arrive));
    }

    // Where a travelling obstacle's centre will be t seconds from now.
    private static float Predict(BombBlock bomb, float t)
    {
        if (bomb.movetype == BombBlock.MoveType.Rotation)
            return bomb.beginPosition.X + MathF.Cos(bomb.fMoveTime + bomb.fMoveSpeed * t) * bomb.moveradius;
        var position = bomb.Transform.Position;
        var heading = bomb.isMoveDirection;
        var left = bomb.fMoveSpeed * t;
        for (var turn = 0; turn < 8 && left > 0f; turn++)
        {
            var target = heading ? bomb.WayPoint_End : bomb.WayPoint_Start;
            var distance = Vector3.Distance(position, target);
            if (left <= distance)
                return (position + (target - position) / MathF.Max(distance, 1e-6f) * left).X;
            position = target;
            left -= distance;
            heading = !heading;
        }
        return position.X;
    }

    // The heading nearest the wanted one that no obstacle blocks and the group can still slide to in time;
    // when there is none, the one that leaves the group least in the way of the soonest obstacle.
    private float Choose(float wanted, float centreX, float limit)
    {
        _candidates.Clear();
        _candidates.Add(Math.Clamp(wanted, -limit, limit));
        foreach (var (min, max, _) in _blocked)
        {
            _candidates.Add(Math.Clamp(min - 0.05f, -limit, limit));
            _candidates.Add(Math.Clamp(max + 0.05f, -limit, limit));
        }
        var best = centreX;
        var bestCost = float.MaxValue;
        foreach (var x in _candidates)
        {
            var cost = MathF.Abs(x - wanted) * 0.2f;
            foreach (var (min, max, arrive) in _blocked)
            {
                var slide = MathF.Abs(x - centreX) / SidewaysSpeed;
                if (x > min && x < max)
                    cost += 100f / (1f + arrive);
                else if (slide > arrive + 0.15f && Crosses(centreX, x, min, max))
                    cost += 50f / (1f + arrive);
            }
            if (cost < bestCost)
            {
                bestCost = cost;
                best = x;
            }
        }
        return best;
    }

    // Sliding from one side of an obstacle to the other passes in front of it.
    private static bool Crosses(float from, float to, float min, float max) =>
        MathF.Min(from, to) < max && MathF.Max(from, to) > min;
}
