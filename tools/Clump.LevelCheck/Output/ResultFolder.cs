using Clump.LevelCheck.Check;

namespace Clump.LevelCheck.Output;

/// <summary>Writes a run's files into one folder: a page and a chart per family, the CSV, the front page and the wall times.</summary>
public static class ResultFolder
{
    public const string CsvFile = "results.csv";
    public const string IndexFile = "README.md";
    public const string TimingFile = "timing.md";
    public const string TimingCsvFile = "timings.csv";

    /// <summary>Writes everything for <paramref name="rows"/> under <paramref name="folder"/>; returns the families' tallies.</summary>
    public static IReadOnlyList<FamilyTally> Write(string folder, IReadOnlyList<StageRow> rows, int seed, double wallSeconds, int jobs)
    {
        Directory.CreateDirectory(folder);
        var tallies = FamilyTally.Of(rows);
        foreach (var tally in tallies)
        {
            var chart = tally.Family + ".png";
            File.WriteAllText(Path.Combine(folder, tally.Family + ".md"), MarkdownTable.Write(tally, seed, chart));
            DifficultyChart.Draw(tally, Path.Combine(folder, chart));
        }
        File.WriteAllText(Path.Combine(folder, CsvFile), CsvTable.Write(rows));
        File.WriteAllText(Path.Combine(folder, IndexFile), ResultIndex.Write(tallies, seed));
        File.WriteAllText(Path.Combine(folder, TimingFile), TimingTable.Summary(rows, wallSeconds, jobs));
        File.WriteAllText(Path.Combine(folder, TimingCsvFile), TimingTable.Csv(rows));
        return tallies;
    }
}
