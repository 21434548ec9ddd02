/*
 * Turns finished tallies into terminal output in one stateless pass: the rows, the caption totals
 * and the lines below the table all come from the same list. Numbers in the table use the
 * invariant culture, so they read the same under any locale.
 */
using System.Globalization;
using Clump.LevelCheck.Output;
using Clump.LevelCheck.Play;
using Spectre.Console;

namespace Clump.LevelCheck.Terminal;

/// <summary>The summary on the terminal at the end of a run: one row per family, then every stage that needs a look.</summary>
public static class SummaryTable
{
    /// <summary>Draws the summary of <paramref name="tallies"/> on <paramref name="console"/>.</summary>
    public static void Show(IAnsiConsole console, IReadOnlyList<FamilyTally> tallies, double wallSeconds)
    {
        var table = new Table().Border(TableBorder.Rounded).Title("Level check");
        // The order must match the cells passed to AddRow below, which fill the columns by
        // position.
        foreach (var header in new[] { "family", "stages", "cleared", "clear rate", "lost", "undecided", "damaged", "failed", "least margin", "disagreements" })
            table.AddColumn(new TableColumn(header).RightAligned());
        table.Columns[0].LeftAligned();
        foreach (var t in tallies)
        {
            var rate = t.ClearRate.ToString("F1", CultureInfo.InvariantCulture) + " %";
            // The colour compares counts, not the rounded rate, so a family one stage short stays
            // red even if its rate prints as 100.0. A null least margin leaves its cell blank.
            table.AddRow(
                t.Family, Text(t.Stages), Text(t.Cleared), t.Cleared == t.Stages ? $"[green]{rate}[/]" : $"[red]{rate}[/]",
                Text(t.Count(Outcome.Lost)), Text(t.Count(Outcome.Undecided)), Text(t.Count(Outcome.Damaged)), Text(t.Count(Outcome.Failed)),
                t.LeastMargin is { } m ? Text(m) : "", Text(t.Disagreements));
        }
        var stages = tallies.Sum(t => t.Stages);
        table.Caption(string.Create(CultureInfo.InvariantCulture, $"{tallies.Sum(t => t.Cleared)} of {stages} cleared in {wallSeconds:F1} s"));
        console.Write(table);
        foreach (var row in tallies.SelectMany(t => t.Rows))
        {
            // The two tests are independent: a stage can get both lines, and a cleared one still
            // appears if it has a disagreement.
            if (!row.Cleared)
                console.MarkupLineInterpolated($"[red]{row.Stage.Name}[/] ({row.Stage.Path}): {ResultIndex.Describe(row)}");
            if (row.Disagreement.Length > 0)
                console.MarkupLineInterpolated($"[yellow]{row.Stage.Name}[/]: {row.Disagreement}");
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
