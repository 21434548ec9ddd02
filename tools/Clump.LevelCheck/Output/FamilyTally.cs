using Clump.LevelCheck.Check;
using Clump.LevelCheck.Play;

namespace Clump.LevelCheck.Output;

/// <summary>The counts of one family's rows: how many were played, cleared and how the rest ended.</summary>
public sealed record FamilyTally(string Family, IReadOnlyList<StageRow> Rows)
{
    public int Stages => Rows.Count;

    public int Cleared => Count(Outcome.Cleared);

    public int Disagreements => Rows.Count(r => r.Disagreement.Length > 0);

    /// <summary>Cleared stages as a percentage of the stages played, to one decimal.</summary>
    public double ClearRate => Stages == 0 ? 0 : Math.Round(100.0 * Cleared / Stages, 1);

    /// <summary>The smallest margin among the stages that were played, or null.</summary>
    public int? LeastMargin => Rows.Where(r => r.Play.Outcome is Outcome.Cleared or Outcome.Lost).Select(r => (int?)r.Margin).Min();

    /// <summary>Stages that ended as <paramref name="outcome"/>.</summary>
    public int Count(Outcome outcome) => Rows.Count(r => r.Play.Outcome == outcome);

    /// <summary>One tally per family, in the order the rows come.</summary>
    public static IReadOnlyList<FamilyTally> Of(IReadOnlyList<StageRow> rows) =>
        rows.GroupBy(r => r.Stage.Family.Key).Select(g => new FamilyTally(g.Key, g.ToList())).ToList();
}
