using Clump.StageForge.Layout;

namespace Clump.StageForge.Hazards;

/// <summary>
/// What the hazards of a stage can cost at worst, in finish balls: an obstacle takes the members that touch it,
/// at most twice its width in blocks; a red ball pushed ahead destroys the loose blocks within a lane and a half
/// of it in the next rows; pads, gates and plain balls take nothing.
/// </summary>
public static class HazardBudget
{
    /// <summary>The balls left after the worst loss must be at least this many times the goal count.</summary>
    public const double SpareRatio = 1.45;

    /// <summary>Rows ahead of a red ball whose blocks it may reach.</summary>
    public const int RedBallReach = 25;

    /// <summary>The worst loss of one hazard on the course of <paramref name="plan"/>.</summary>
    public static int WorstLoss(Hazard hazard, CoursePlan plan) => hazard.Kind switch
    {
        HazardKind.Post or HazardKind.Bar or HazardKind.Shuttle => 2 * hazard.Width,
        HazardKind.Spinner => 2,
        HazardKind.RedBall => plan.Sections.SelectMany(s => s.Sets).SelectMany(s => s.Blocks)
            .Where(b => Math.Abs(b.Cell.X - hazard.X) <= 1.5 && b.Cell.Z > hazard.Z && b.Cell.Z <= hazard.Z + RedBallReach)
            .Sum(b => b.Balls),
        _ => 0,
    };

    /// <summary>The worst loss of all <paramref name="hazards"/>.</summary>
    public static int WorstLoss(IEnumerable<Hazard> hazards, CoursePlan plan) => hazards.Sum(h => WorstLoss(h, plan));

    /// <summary>True when <paramref name="balls"/> less the worst loss still leave the spare the goal needs.</summary>
    public static bool Fits(int balls, int worstLoss, int goal) => balls - worstLoss >= SpareRatio * goal;

    /// <summary>Drops the costliest hazards, latest first among equals, until the budget fits.</summary>
    public static List<Hazard> Trim(List<Hazard> hazards, CoursePlan plan, int balls, int goal)
    {
        var kept = new List<Hazard>(hazards);
        while (kept.Count > 0 && !Fits(balls, WorstLoss(kept, plan), goal))
        {
            var costliest = kept.Select((h, i) => (Loss: WorstLoss(h, plan), i)).OrderByDescending(p => p.Loss).ThenByDescending(p => p.i).First();
            kept.RemoveAt(costliest.i);
        }
        return kept;
    }
}
