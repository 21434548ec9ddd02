using System.Globalization;
using System.Text;
using Clump.LevelCheck.Check;

namespace Clump.LevelCheck.Output;

/// <summary>The Markdown page of one family: its clear rate, its chart and a row per stage.</summary>
public static class MarkdownTable
{
    /// <summary>The page for <paramref name="tally"/>, played with <paramref name="seed"/>; the chart is <paramref name="chartFile"/> beside it.</summary>
    public static string Write(FamilyTally tally, int seed, string chartFile)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# Level check: {tally.Family}\n\n");
        text.Append(CultureInfo.InvariantCulture, $"{tally.Cleared} of {tally.Stages} stages cleared ({tally.ClearRate:F1} %) by the autoplayer, seed {seed}.\n\n");
        text.Append(CultureInfo.InvariantCulture, $"![Margin and losses by stage]({chartFile})\n\n");
        text.Append("Margin: balls at the goal line minus the goal count. Blank counts: not reported by the game, or the stage was not played.\n\n");
        text.Append(Row(["stage", .. Columns.PerStage.Select(c => c.Header)]));
        text.Append(Row(Enumerable.Repeat("---", Columns.PerStage.Count + 1)));
        foreach (var row in tally.Rows)
            text.Append(Row([Columns.Number(row), .. Columns.PerStage.Select(c => c.Cell(row))]));
        return text.ToString();
    }

    /// <summary>One table row of <paramref name="cells"/>, with the cell separator escaped inside cells.</summary>
    public static string Row(IEnumerable<string> cells) =>
        "| " + string.Join(" | ", cells.Select(c => c.Replace("|", "\\|", StringComparison.Ordinal).Replace('\n', ' '))) + " |\n";
}
