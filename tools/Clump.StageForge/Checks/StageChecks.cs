using Clump.StageForge.Json;
using Clump.StageForge.Layout;
using Clump.StageForge.Tuning;

namespace Clump.StageForge.Checks;

/// <summary>
/// The rules every generated stage must meet, checked on the finished piece tree (not on the planner's own
/// bookkeeping): the goal is reachable with room to spare, star thresholds are in order and reachable, the
/// piece has its "Goal", every reference resolves to exactly one object, blocks stand inside the lanes without
/// overlapping, the hole fits its strip and the piece stays small enough to load within a frame.
/// </summary>
public static class StageChecks
{
    /// <summary>Collectable balls must be at least this many times the goal count.</summary>
    public const double MinBallRatio = 1.6;

    /// <summary>Most objects one level piece may hold, so a stage loads well inside a frame.</summary>
    public const int MaxObjects = 400;

    /// <summary>Throws a <see cref="CheckException"/> naming <paramref name="asset"/> for the first rule broken.</summary>
    public static void Verify(string asset, StageTuning tuning, SceneNode piece)
    {
        var balls = CollectableBalls(piece);
        if (balls < MinBallRatio * tuning.GoalCount)
            Fail(asset, $"goal count {tuning.GoalCount} is not reachable: the loose blocks give {balls} finish balls, fewer than {MinBallRatio}× the goal");
        var (one, two, three) = tuning.Stars;
        if (one != tuning.GoalCount || one > two || two > three || three > balls)
            Fail(asset, $"star thresholds {one}/{two}/{three} must start at the goal count {tuning.GoalCount}, rise, and stay within {balls} balls");
        if (tuning.Speed is < 8 or > 20)
            Fail(asset, $"speed {tuning.Speed} is outside 8 to 20");
        var seconds = tuning.CourseLength / (double)tuning.Speed;
        if (seconds is < 15 or > 40)
            Fail(asset, $"the course takes {seconds:F1} s at speed {tuning.Speed}, outside 15 to 40 s");
        var halfHole = tuning.HoleScale * CourseGeometry.HoleUnitWidth / 2;
        if (halfHole <= 0 || halfHole >= CourseGeometry.StripHalfWidth)
            Fail(asset, $"hole scale {tuning.HoleScale} leaves no filler room on a strip of half-width {CourseGeometry.StripHalfWidth}");
        var count = piece.SelfAndDescendants().Count();
        if (count > MaxObjects)
            Fail(asset, $"{count} objects in the level piece, more than {MaxObjects}");
        VerifyGoal(asset, piece);
        TreeChecks.VerifyNamesAndRefs(asset, piece);
        BlockChecks.VerifyPlacement(asset, piece, CourseGeometry.GoalZ(tuning.CourseLength));
    }

    /// <summary>Finish balls of every loose block in the piece, counting each block's finish-ball count.</summary>
    public static int CollectableBalls(SceneNode piece)
    {
        var balls = 0;
        foreach (var node in piece.SelfAndDescendants())
        {
            if (node.Tag == Schema.TagBlock && node.Find(Schema.Block) is { } block)
                balls += (int)(block.Get(Schema.BlockFinishBallCount)?.Whole ?? 1);
        }
        return balls;
    }

    private static void VerifyGoal(string asset, SceneNode piece)
    {
        var goals = piece.Children.Where(c => c.Name == Schema.GoalChild).ToList();
        if (goals.Count != 1 || goals[0].Find(Schema.Goal) is null)
            Fail(asset, $"the piece needs exactly one direct child \"{Schema.GoalChild}\" with a {Schema.Goal} component (found {goals.Count})");
    }

    private static void Fail(string asset, string problem) => throw new CheckException(asset, problem);
}
