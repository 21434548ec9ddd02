/*
 * Checks the exit codes, terminal text and result files of one shared LevelCheckRun. xUnit builds
 * that fixture once for the class and passes it to the constructor before each test, so the games
 * are played once and the tests only read what they left. Stage 1 is unedited, stage 2 has a goal
 * out of reach and stage 3 a field of the wrong type, which is why the expected outcomes run
 * cleared, damaged, damaged.
 */
using Clump.LevelCheck.Output;

namespace Clump.LevelCheck.Tests;

public class LevelCheckRunTests : IClassFixture<LevelCheckRun>
{
    private readonly LevelCheckRun _run;

    public LevelCheckRunTests(LevelCheckRun run)
    {
        _run = run;
    }

    /// <summary>
    /// Single makes a missing or doubled stage throw here, so a test cannot go on with the wrong
    /// row.
    /// </summary>
    private List<string> Row(int stage) => TableText.CsvRows(_run.Output(ResultFolder.CsvFile)).Single(r => r[1] == stage.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void A_stage_whose_goal_is_above_the_blocks_on_its_course_is_named_in_a_failing_exit()
    {
        var row = Row(2);

        // The game refuses such a stage as it loads, naming the goal's field, so it is never played.
        Assert.Equal(["Default", "2", LevelCheckRun.UnclearablePath, "damaged"], row.Take(4));
        Assert.StartsWith("BallList: a goal of 999 balls, but the blocks on the course make only ", row[^1]);
        Assert.Equal(1, _run.ExitCode);
        Assert.Contains("levelcheck: 2 stage(s) cannot be cleared: Default 2 (damaged), Default 3 (damaged)", _run.Console);
        Assert.Contains("- Default 2 (StageData/StageData_2): damaged: BallList: a goal of 999 balls", _run.Output(ResultFolder.IndexFile));
    }

    [Fact]
    public void A_damaged_asset_is_reported_with_its_path_and_field_and_the_other_stages_are_still_played()
    {
        var row = Row(3);

        Assert.Equal("damaged", row[3]);
        Assert.Equal("assets/StageData/StageData_3.json: mapSpeedList[0]: expected a whole number", row[^1]);
        Assert.Equal(["cleared", "damaged", "damaged"], TableText.CsvRows(_run.Output(ResultFolder.CsvFile)).Select(r => r[3]));
    }

    [Fact]
    public void Edited_assets_are_where_StageForge_and_the_played_result_disagree()
    {
        // Cell 13 is the disagreement. Stage 1 is cleared with equal goals, so it is empty; stage
        // 2's edited bytes no longer match the rebuilt ones, which gives Differs.
        Assert.Equal(["", "StageForge cannot vouch for it: the shipped asset is not what StageForge makes"], new[] { Row(1)[13], Row(2)[13] });
        Assert.Equal(["passed", "differs", "differs"], TableText.CsvRows(_run.Output(ResultFolder.CsvFile)).Select(r => r[12]));
        Assert.Contains("- Default 3: StageForge cannot vouch for it", _run.Output(ResultFolder.IndexFile));
    }

    [Fact]
    public void The_family_table_and_the_csv_hold_the_same_cells()
    {
        var table = TableText.MarkdownRows(_run.Output("Default.md"));
        var csv = TableText.CsvRows(_run.Output(ResultFolder.CsvFile));

        Assert.Equal(3, table.Count);
        // The family page leaves out the family and the path, CSV cells 0 and 2, so those are
        // dropped before comparing.
        Assert.Equal(csv.Select(r => (List<string>)[r[1], .. r.Skip(3)]), table);
    }

    [Fact]
    public void The_same_build_and_seed_give_the_same_results_with_one_job_as_with_three()
    {
        Assert.Equal(_run.ExitCode, _run.SerialExitCode);
        // Comparing bytes means that nothing depending on job count, finishing order or elapsed
        // time may reach these four files.
        foreach (var file in new[] { ResultFolder.CsvFile, ResultFolder.IndexFile, "Default.md", "Default.png" })
            Assert.Equal(_run.OutputBytes(file), _run.OutputBytes(file, jobs: 1));
    }
}
