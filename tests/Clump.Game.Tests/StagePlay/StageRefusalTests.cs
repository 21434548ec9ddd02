/*
 * Checks that a stage whose data would break play is refused while loading, with a single error
 * line, and that the first stage is played in its place. The theory writes a valid stage 7, reads
 * its fields back, spoils one of them or points the level list at a bad piece, and saves the file
 * again before the game starts. Refusals names each fault and the text expected for it; the switch
 * in the test uses the same names, so a new row needs a matching case. The last test leaves out
 * the first stage too.
 */
using System.Text.Json.Nodes;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StagePlay;

public class StageRefusalTests
{
    private const string Broken = "StageData/StageData_7";
    private const string BadPiece = "Prefabs/Test/Bad";

    /// <summary>
    /// Reads back the file that the Stage helper wrote, so that a row differs from a valid stage in
    /// one place only. The stage must be written first, or the file read throws.
    /// </summary>
    private static JsonObject Fields(StageAssets assets)
    {
        var file = Path.Combine(assets.Root, Broken + ".json");
        return (JsonObject)JsonNode.Parse(File.ReadAllText(file))!["fields"]!;
    }

    /// <summary>
    /// The clone is needed because a JSON node can have only one parent: the fields still belong to
    /// the document they were parsed from, and adding them to a second object would throw.
    /// </summary>
    private static void WriteFields(StageAssets assets, JsonObject fields) =>
        assets.Write(Broken, new JsonObject { ["type"] = "StageData", ["fields"] = fields.DeepClone() });

    /// <summary>
    /// Builds a piece around one loose block named "Bad", the name the error must repeat. An
    /// argument left null keeps the helper's valid value, so a row spoils one property at a time.
    /// The ball count is set through component index 3, which ties this method to the order of
    /// components in LooseBlock.
    /// </summary>
    private static JsonObject BadBlockPiece(JsonArray? position = null, JsonArray? scale = null, int balls = 1)
    {
        var block = LooseBlock("Bad", 0f, 30f);
        if (position is not null)
            block["position"] = position;
        if (scale is not null)
            block["scale"] = scale;
        ((JsonObject)block["components"]![3]!["fields"]!)["FinishBallCount"] = balls;
        return Piece(11.5f, 60f, block);
    }

    private static JsonObject PieceWithoutEndLine()
    {
        var piece = Piece(11.5f, 60f);
        // Single throws if the piece has no Goal or more than one, so a change in the Piece helper
        // shows up here and not as a wrong refusal.
        var goal = ((JsonArray)piece["children"]!).Single(c => (string?)c!["name"] == "Goal")!;
        ((JsonObject)goal["components"]![1]!["fields"]!).Remove("SpeedLineObject");
        return piece;
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "speed 0", "mapSpeedList[0]: speed 0 is outside 1 to 100" },
        { "speed -4", "mapSpeedList[0]: speed -4 is outside 1 to 100" },
        { "speed 5000", "mapSpeedList[0]: speed 5000 is outside 1 to 100" },
        { "power 0", "powerList[0]: power 0 is not above 0 and at most 1000" },
        { "power 1e30", "powerList[0]: power 1E+30 is not above 0 and at most 1000" },
        { "power 1e39", "powerList[0]" },
        { "hole speed -1", "HoleSpeed: -1 is outside 0 to 100" },
        { "goal 0", "BallList[0]: 0 balls; a goal of no balls would be a free clear" },
        { "goal -3", "BallList[0]: -3 balls; a goal of no balls would be a free clear" },
        { "goal 500", "BallList: a goal of 500 balls, but the blocks on the course make only 101 finish balls" },
        { "two-star -1", "start2Count: -1 balls is below 0" },
        { "theme -2", "m_index: theme -2 is below 0" },
        { "no fields", "fields: missing" },
        { "no end line", "level piece 0: Goal.SpeedLineObject: the goal has no end line" },
        { "flat block", "level piece 0: Bad: scale <0, 1, 1> is not above 0 and at most 10000" },
        { "upside-down block", "level piece 0: Bad: scale <1, -1, 1> is not above 0 and at most 10000" },
        { "far block", "level piece 0: Bad: position" },
        { "block of -1 balls", "level piece 0: Bad: Block.FinishBallCount -1 is outside 0 to 100" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_stage_that_breaks_play_is_refused_in_one_line_naming_file_and_field_and_the_first_stage_plays(string fault, string said)
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1", goal: 4);
        assets.Stage(Broken, goal: 6);
        var fields = Fields(assets);
        // The row "no fields" has no case here, since it replaces the whole file further down.
        switch (fault)
        {
            case "speed 0": fields["mapSpeedList"] = new JsonArray(0); break;
            case "speed -4": fields["mapSpeedList"] = new JsonArray(-4); break;
            case "speed 5000": fields["mapSpeedList"] = new JsonArray(5000); break;
            case "power 0": fields["powerList"] = new JsonArray(0); break;
            case "power 1e30": fields["powerList"] = new JsonArray(1e30); break;
            // 1e39 is beyond the largest 32-bit float, about 3.4e38, while 1e30 still fits. That
            // is why this row expects only the field's name and the other one the full range
            // message.
            case "power 1e39": fields["powerList"] = JsonNode.Parse("[1e39]"); break;
            case "hole speed -1": fields["HoleSpeed"] = -1; break;
            case "goal 0": fields["BallList"] = new JsonArray(0); break;
            case "goal -3": fields["BallList"] = new JsonArray(-3); break;
            // A goal of 500 is a valid number by itself; it is refused because the blocks on this
            // course yield only 101 finish balls.
            case "goal 500": fields["BallList"] = new JsonArray(500); break;
            case "two-star -1": fields["start2Count"] = -1; break;
            case "theme -2": fields["m_index"] = -2; break;
            case "no end line": assets.Template(BadPiece, PieceWithoutEndLine()); break;
            case "flat block": assets.Template(BadPiece, BadBlockPiece(scale: Vec(0f, 1f, 1f))); break;
            case "upside-down block": assets.Template(BadPiece, BadBlockPiece(scale: Vec(1f, -1f, 1f))); break;
            case "far block": assets.Template(BadPiece, BadBlockPiece(position: Vec(0f, 0.5f, 1e7f))); break;
            case "block of -1 balls": assets.Template(BadPiece, BadBlockPiece(balls: -1)); break;
        }
        // Faults in a piece take effect only once the stage refers to that piece. The match is on
        // the word "block", so a new fault with that word in its name also switches to the bad
        // piece.
        if (fault.Contains("block", StringComparison.Ordinal) || fault == "no end line")
            fields["levelList"] = new JsonArray(Asset(BadPiece));
        if (fault == "no fields")
            assets.Write(Broken, new JsonObject { ["type"] = "StageData" });
        else
            WriteFields(assets, fields);

        using var f = GameFixture.Start(assets, stageNum: 7);

        var error = Assert.Single(f.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains(Broken, error);
        Assert.Contains(said, error);
        Assert.EndsWith("; playing StageData/StageData_1 instead", error);
        Assert.Equal("StageData/StageData_1", f.Game.LoadedStagePath);
        // Stage 7 was written with a goal of 6 and stage 1 with 4, so this value tells which one
        // is played.
        Assert.Equal(4, f.Game.goalCount);
        // One active piece and one active lead block: nothing that was built for the refused stage
        // may stay in play.
        Assert.Single(f.Game.MapRootObject!.Transform.Children, c => c.Owner.ActiveSelf);
        Assert.Single(f.Group.Transform.Children, c => c.Owner.ActiveSelf);
    }

    [Fact]
    public void With_no_stage_at_all_one_line_names_both_files_and_the_tap_reports_nothing()
    {
        var assets = new StageAssets();
        using var f = GameFixture.Start(assets, stageNum: 7);

        var error = Assert.Single(f.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        // The line opens with the requested stage and mentions the first stage later, so a double
        // failure still gives one error and not two.
        Assert.StartsWith("[error] stage StageData/StageData_7: ", error);
        Assert.Contains("StageData/StageData_1 cannot be played either", error);
        f.Tap();
        f.Seconds(1f);
        // With no stage loaded, a tap must not count as a start or a finish in the analytics or in
        // the publisher's reports.
        Assert.Empty(f.Analytics.ProgressionEvents);
        Assert.Empty(f.Publisher.GameFinishedReports);
    }
}
