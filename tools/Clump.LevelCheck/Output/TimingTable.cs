using System.Globalization;
using System.Text;
using Clump.LevelCheck.Check;

namespace Clump.LevelCheck.Output;

/// <summary>Wall times, kept apart from the results because they change from run to run while the results do not.</summary>
public static class TimingTable
{
    /// <summary>The Markdown summary: the run's wall time, its jobs, and the stages' own times added up.</summary>
    public static string Summary(IReadOnlyList<StageRow> rows, double wallSeconds, int jobs)
    {
        var text = new StringBuilder("# Level check: wall time\n\n");
        var summed = rows.Sum(r => r.WallSeconds);
        text.Append(CultureInfo.InvariantCulture, $"{rows.Count} stages in {wallSeconds:F1} s with {jobs} jobs on {Environment.ProcessorCount} cores; ");
        text.Append(CultureInfo.InvariantCulture, $"the games' own wall times add up to {summed:F1} s ({summed / Math.Max(wallSeconds, 0.001):F1} at once on average).\n\n");
        text.Append(MarkdownTable.Row(["family", "stages", "wall seconds, summed", "slowest stage", "seconds"]));
        text.Append(MarkdownTable.Row(Enumerable.Repeat("---", 5)));
        foreach (var family in rows.GroupBy(r => r.Stage.Family.Key))
        {
            var slowest = family.MaxBy(r => r.WallSeconds)!;
            text.Append(MarkdownTable.Row([family.Key, Text(family.Count()), Seconds(family.Sum(r => r.WallSeconds)), slowest.Stage.Name, Seconds(slowest.WallSeconds)]));
        }
        return text.ToString();
    }

    /// <summary>One line per stage: family, stage, wall seconds.</summary>
    public static string Csv(IReadOnlyList<StageRow> rows) =>
        string.Join('\n', [CsvTable.Line(["family", "stage", "wall seconds"]), .. rows.Select(r => CsvTable.Line([r.Stage.Family.Key, Columns.Number(r), Seconds(r.WallSeconds)]))]) + "\n";

    private static string Seconds(double s) => s.ToString("F2", CultureInfo.InvariantCulture);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
