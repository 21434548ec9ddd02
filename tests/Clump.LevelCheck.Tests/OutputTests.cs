/*
 * Sends three hand-made Gem rows, one cleared, one lost and one failed, through the CSV, Markdown,
 * front page and chart writers without playing a game. Tables are read back with TableText, the
 * page is searched for whole lines, and the chart is checked by its PNG header. The rows are
 * shared, so changing one figure can move the expected values of several tests.
 */
using Clump.LevelCheck.Check;
using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Output;
using Clump.LevelCheck.Play;
using Clump.LevelCheck.Stages;

namespace Clump.LevelCheck.Tests;

public class OutputTests
{
    /// <summary>
    /// Index 3 relies on the catalogue's order, which StageSelectionTests pins.
    /// </summary>
    private static readonly (Clump.StageForge.Tuning.StageFamily Family, string Cohort) Gem = FamilyCatalog.All()[3];

    /// <summary>
    /// Without a view of its own a row gets a Passed verdict with the played goal, so no goal
    /// mismatch is reported by accident.
    /// </summary>
    private static StageRow Row(int number, PlayResult play, ForgeView? forge = null) =>
        new(new StageCase(Gem.Family, number, Gem.Cohort), play, forge ?? new ForgeView(Verdict.Passed, Goal: play.Goal), 1.5);

    private static readonly IReadOnlyList<StageRow> Rows =
    [
        Row(4, new PlayResult { Outcome = Outcome.Cleared, Goal = 20, Blocks = 30, BallsAtGoal = 33, InHole = 25, Lost = 2, Boosts = 1, Seconds = 26.016 }),
        Row(5, new PlayResult { Outcome = Outcome.Lost, Goal = 40, Blocks = 30, BallsAtGoal = 30, InHole = 28, Seconds = 30 }),
        Row(6, PlayResult.Failure("the game exited with code 134 and wrote no report: \"boom\", at a | b"), new ForgeView(Verdict.Rejected, "g: goal, too high")),
    ];

    [Fact]
    public void Table_and_csv_agree_cell_for_cell_even_with_commas_quotes_and_bars_in_a_note()
    {
        var table = TableText.MarkdownRows(MarkdownTable.Write(FamilyTally.Of(Rows)[0], 0, "Gem.png"));
        var csv = TableText.CsvRows(CsvTable.Write(Rows));

        Assert.Equal(csv.Select(r => (List<string>)[r[1], .. r.Skip(3)]), table);
        Assert.Equal(["Gem", "4", "StageData/AB_Stage_Gem/StageData_4", "cleared", "20", "30", "33", "13", "2", "1", "25", "26.02", "passed", "", ""], csv[0]);
        // Row 5 sets neither Lost nor Boosts, and an unreported count must be written as blank,
        // not as 0.
        Assert.Equal(["", ""], csv[1].Skip(8).Take(2));
        Assert.Equal("the game exited with code 134 and wrote no report: \"boom\", at a | b", csv[2][^1]);
        // The stage is rejected but its run failed, a pair Agreement has no message for, so the
        // disagreement is empty.
        Assert.Equal(["rejected", ""], csv[2].Skip(12).Take(2));
    }

    [Fact]
    public void The_front_page_gives_each_family_its_clear_rate_and_lists_the_stages_not_cleared()
    {
        var page = ResultIndex.Write(FamilyTally.Of(Rows), 0);

        // One of three cleared gives 33.3 %, and -10 is the margin of stage 5: 30 balls at the
        // goal less a goal of 40.
        Assert.Contains("| [Gem](Gem.md) | 3 | 1 | 33.3 % | 1 | 0 | 0 | 1 | -10 | 1 | [Gem.png](Gem.png) |", page);
        Assert.Contains("- Gem 5 (StageData/AB_Stage_Gem/StageData_5): lost, 28 of 40 in the hole (30 balls at the goal)", page);
        Assert.Contains("- Gem 5: StageForge passes it, but the autoplayer did not clear it", page);
    }

    [Fact]
    public void The_chart_is_a_png_of_the_chart_size()
    {
        var file = Path.Combine(Path.GetTempPath(), $"clump-chart-{Guid.NewGuid():N}.png");
        try
        {
            DifficultyChart.Draw(FamilyTally.Of(Rows)[0], file);
            var bytes = File.ReadAllBytes(file);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes.Take(4));
            // A PNG has an 8-byte signature, then the length and type of its IHDR chunk, 4 bytes
            // each, so the width is at byte 16 and the height at byte 20, both big-endian.
            Assert.Equal(DifficultyChart.Width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            Assert.Equal(DifficultyChart.Height, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
