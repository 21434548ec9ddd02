using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

/// <summary>
/// What the built course of a stage needs: every object where it can be drawn and hit, every block giving a sane
/// number of balls, an end line behind each goal, and enough balls on the course to reach the goal.
/// </summary>
public static class CourseCheck
{
    /// <summary>How far from the origin anything on a course may stand.</summary>
    public const float MaxDistance = 100_000f;

    /// <summary>Largest scale of any object on a course, on any axis.</summary>
    public const float MaxScale = 10_000f;

    /// <summary>Most finish balls one block turns into.</summary>
    public const int MaxBallsPerBlock = 100;

    /// <summary>Why the placed pieces and lead blocks cannot be played for <paramref name="goal"/> balls (and <paramref name="oneStar"/> in the 3-star cohort), or null.</summary>
    public static string? Problem(IReadOnlyList<SceneObject> pieces, IReadOnlyList<Goal> goals, SceneObject? lead, int goal, int? oneStar)
    {
        var balls = 0L;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (Placement(pieces[i].Transform) is { } wrong)
                return $"level piece {i}: {wrong}";
            if (goals[i].SpeedLineObject is null)
                return $"level piece {i}: Goal.SpeedLineObject: the goal has no end line, so the run would never end";
            foreach (var block in pieces[i].GetComponentsInChildren<Block>())
            {
                if (block.FinishBallCount is < 0 or > MaxBallsPerBlock)
                    return Format("level piece {0}: {1}: Block.FinishBallCount {2} is outside 0 to {3}", i, block.SceneObject.Name, block.FinishBallCount, MaxBallsPerBlock);
                balls += block.FinishBallCount;
            }
        }
        if (lead is not null)
        {
            if (Placement(lead.Transform) is { } wrong)
                return $"Playerobj: {wrong}";
            foreach (var player in lead.GetComponentsInChildren<Player>())
                balls += Math.Clamp(player.FinishBallCount, 0, MaxBallsPerBlock);
        }
        if (goal > balls)
            return Format("BallList: a goal of {0} balls, but the blocks on the course make only {1} finish balls", goal, balls);
        if (oneStar > balls)
            return Format("start1Count: {0} balls for a clear, but the blocks on the course make only {1} finish balls", oneStar, balls);
        return null;
    }

    // The first object of the tree whose place, turn or size is not finite or out of range.
    private static string? Placement(Transform root)
    {
        var p = root.Position;
        if (!Finite(p) || p.Length() > MaxDistance)
            return Format("{0}: position {1} is not within {2} of the origin", root.Owner.Name, p, MaxDistance);
        var r = root.LocalRotation;
        if (!(float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Z) && float.IsFinite(r.W)))
            return $"{root.Owner.Name}: the rotation is not a number";
        var s = root.LocalScale;
        if (!Finite(s) || s.X <= 0f || s.Y <= 0f || s.Z <= 0f || MathF.Max(s.X, MathF.Max(s.Y, s.Z)) > MaxScale)
            return Format("{0}: scale {1} is not above 0 and at most {2}", root.Owner.Name, s, MaxScale);
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (Placement(root.GetChild(i)) is { } wrong)
                return wrong;
        }
        return null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
