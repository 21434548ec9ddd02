/*
 * Builds the Markdown front page as one string; ResultFolder.Write calls it with the family
 * tallies and saves the result. The page runs from overall totals through a table row per family
 * to two lists drawn from the rows of all tallies. Describe words an entry of the first list,
 * giving hole counts for lost or undecided stages and the note for other outcomes.
 */
using System.Globalization;
using System.Text;
using Clump.LevelCheck.Check;
using Clump.LevelCheck.Play;

namespace Clump.LevelCheck.Output;

/// <summary>The output folder's front page: the clear rate of every family, links to its page and chart, and every stage that needs a look.</summary>
public static class ResultIndex
{
    /// <summary>The page for <paramref name="tallies"/>, played with <paramref name="seed"/>.</summary>
    public static string Write(IReadOnlyList<FamilyTally> tallies, int seed)
    {
        var text = new StringBuilder();
        var stages = tallies.Sum(t => t.Stages);
        var cleared = tallies.Sum(t => t.Cleared);
        text.Append("# Level check\n\n");
        text.Append(CultureInfo.InvariantCulture, $"Every stage below was played headless by the game's autoplayer (seed {seed}), one game per stage. ");
        // The link targets repeat ResultFolder.CsvFile and TimingFile as literals, so a rename
        // there must be made here too.
        text.Append(CultureInfo.InvariantCulture, $"{cleared} of {stages} cleared. Per-stage rows: [results.csv](results.csv); wall times: [timing.md](timing.md).\n\n");
        text.Append(MarkdownTable.Row(["family", "stages", "cleared", "clear rate", "lost", "undecided", "damaged", "failed", "least margin", "disagreements", "chart"]));
        // The 11 must equal the number of header cells above and of cells in each family row, or
        // the table breaks.
        text.Append(MarkdownTable.Row(Enumerable.Repeat("---", 11)));
        foreach (var t in tallies)
        {
            // The links rely on ResultFolder naming the page and chart after the family. Least
            // margin covers cleared and lost stages only, so it is blank for a family with
            // neither. With 57 of 60 cleared, the rate reads "95.0 %".
            text.Append(MarkdownTable.Row(
            [
                $"[{t.Family}]({t.Family}.md)", Text(t.Stages), Text(t.Cleared), t.ClearRate.ToString("F1", CultureInfo.InvariantCulture) + " %",
                Text(t.Count(Outcome.Lost)), Text(t.Count(Outcome.Undecided)), Text(t.Count(Outcome.Damaged)), Text(t.Count(Outcome.Failed)),
                t.LeastMargin is { } m ? Text(m) : "", Text(t.Disagreements), $"[{t.Family}.png]({t.Family}.png)",
            ]));
        }
        var notCleared = tallies.SelectMany(t => t.Rows).Where(r => !r.Cleared).ToList();
        text.Append("\n## Not cleared\n\n");
        text.Append(notCleared.Count == 0 ? "None.\n" : string.Concat(notCleared.Select(r => $"- {r.Stage.Name} ({r.Stage.Path}): {Describe(r)}\n")));
        // Chosen independently of the list above, so a stage can appear in both.
        var disagreements = tallies.SelectMany(t => t.Rows).Where(r => r.Disagreement.Length > 0).ToList();
        text.Append("\n## Where StageForge and the played result disagree\n\n");
        text.Append(disagreements.Count == 0 ? "Nowhere.\n" : string.Concat(disagreements.Select(r => $"- {r.Stage.Name}: {r.Disagreement}\n")));
        return text.ToString();
    }

    /// <summary>"lost, 31 of 40 in the hole" and the like.</summary>
    public static string Describe(StageRow row) => row.Play.Outcome switch
    {
        Outcome.Lost or Outcome.Undecided => string.Create(CultureInfo.InvariantCulture,
            $"{row.Play.Outcome.ToString().ToLowerInvariant()}, {row.Play.InHole} of {row.Play.Goal} in the hole ({row.Play.BallsAtGoal} balls at the goal)"),
        _ => $"{row.Play.Outcome.ToString().ToLowerInvariant()}: {row.Play.Note}",
    };

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
