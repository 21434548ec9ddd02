/*
 * Gives ReportReader small JSON reports and checks the outcome, counts and note it makes of them.
 * Report wraps a stage record and log lines, and Record fills in the record. The cases cover a
 * record of the wanted stage, a log error saying that it could not be loaded, and reports that
 * lack it altogether.
 */
using Clump.LevelCheck.Play;

namespace Clump.LevelCheck.Tests;

public class ReportReaderTests
{
    /// <summary>
    /// Inside this class the name means this stage path and hides System.IO.Path.
    /// </summary>
    private const string Path = "StageData/StageData_7";

    /// <summary>
    /// Log lines are quoted but not escaped, so a line given here must hold no quote or backslash.
    /// </summary>
    private static string Report(string record, params string[] log) =>
        $$"""{"stagePath":"StageData/StageData_7","stages":[{{record}}],"log":[{{string.Join(",", log.Select(l => $"\"{l}\""))}}]}""";

    /// <summary>
    /// The cleared text goes in as bare JSON, so "null" becomes a real null, and extra must bring
    /// its own leading comma.
    /// </summary>
    private static string Record(string cleared, string extra = "") =>
        $$"""{"stagePath":"{{Path}}","goalCount":20,"blockCount":25,"ballsAtGoal":31,"goalInCount":22,"cleared":{{cleared}},"seconds":27.5{{extra}}}""";

    [Theory]
    [InlineData("true", Outcome.Cleared)]
    [InlineData("false", Outcome.Lost)]
    [InlineData("null", Outcome.Undecided)]
    public void The_judgement_and_the_counts_come_from_the_stage_record(string cleared, Outcome outcome)
    {
        var result = ReportReader.Read(Report(Record(cleared)), Path);

        Assert.Equal(outcome, result.Outcome);
        Assert.Equal((20, 25, 31, 22, 27.5), (result.Goal, result.Blocks, result.BallsAtGoal, result.InHole, result.Seconds));
    }

    [Fact]
    public void Obstacle_losses_and_boosts_are_blank_until_the_game_reports_them()
    {
        var without = ReportReader.Read(Report(Record("true")), Path);
        var with = ReportReader.Read(Report(Record("true", $",\"{ReportReader.LostField}\":4,\"{ReportReader.BoostsField}\":2")), Path);

        // Null keeps a count the game did not report apart from a reported 0.
        Assert.Equal((null, null), (without.Lost, without.Boosts));
        Assert.Equal((4, 2), (with.Lost, with.Boosts));
    }

    /// <summary>
    /// The two lines differ only after the semicolon, and the note must end before it.
    /// </summary>
    [Theory]
    [InlineData("stage StageData/StageData_7: /g/assets/StageData/StageData_7.json: BallList[0]: expected a whole number; playing StageData/StageData_1 instead")]
    [InlineData("stage StageData/StageData_7: /g/assets/StageData/StageData_7.json: BallList[0]: expected a whole number; no stage can be played, the course stays empty")]
    public void A_stage_the_game_could_not_load_is_damaged_with_the_file_and_field(string line)
    {
        // This record belongs to StageData_1 and says cleared; the reader must not credit that to
        // StageData_7, whose load error is in the log.
        var standIn = """{"stagePath":"StageData/StageData_1","cleared":true}""";

        var result = ReportReader.Read(Report(standIn, "[info] Path : StageData/StageData_7", "[error] " + line), Path);

        Assert.Equal(Outcome.Damaged, result.Outcome);
        Assert.Equal("/g/assets/StageData/StageData_7.json: BallList[0]: expected a whole number", result.Note);
    }

    [Theory]
    [InlineData("not json", "the game's report is not JSON")]
    [InlineData("""{"log":[]}""", "the game's report has no stage records")]
    [InlineData("""{"stages":[{"stagePath":"StageData/StageData_1"}]}""", "the game's report has no record of StageData/StageData_7")]
    public void A_report_without_the_stage_is_a_failed_run(string json, string note)
    {
        var result = ReportReader.Read(json, Path);

        Assert.Equal(Outcome.Failed, result.Outcome);
        Assert.StartsWith(note, result.Note);
    }
}
