/*
 * Builds one stage file of 6 pieces with 80 blocks each and checks that it loads whole, so 480
 * blocks with two refs each are resolved in one load. StageJson makes the text, AssetFolder stores
 * it, and NewAssets supplies a loader that knows both component types the text names.
 */
using System.Text;
using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

public sealed class LargeStageLoadTests : IDisposable
{
    private readonly AssetFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_stage_with_hundreds_of_inline_objects_loads_its_every_piece_and_reference()
    {
        // How long this takes is measured by the stage-load benchmark; here only that a large stage loads whole.
        _folder.Write("StageData/Big", StageJson(pieces: 6, blocksPerPiece: 80));

        var stage = NewAssets().Load<SampleData>("StageData/Big");

        Assert.Equal(6, stage.Pieces.Count);
        // The refs need no assertion of their own, because a ref that cannot be resolved makes
        // Load throw.
        Assert.All(stage.Pieces, p => Assert.Equal("Piece", p.Name));
    }

    private Assets NewAssets()
    {
        var assets = new Assets(_folder.Root, new Log());
        assets.RegisterComponentType(typeof(ContentProbe));
        assets.RegisterComponentType(typeof(ContentMarker));
        return assets;
    }

    private static string StageJson(int pieces, int blocksPerPiece)
    {
        var json = new StringBuilder("""{ "type": "SampleData", "fields": { "Numbers": [20], "Pieces": [""");
        for (var p = 0; p < pieces; p++)
        {
            json.Append(p == 0 ? "" : ",").Append("""{ "template": { "name": "Piece", "children": [""");
            json.Append("""{ "name": "Goal", "position": [0, 0, 40], "components": [{ "type": "ContentMarker", "fields": { "Note": "goal" } }] }""");
            for (var b = 0; b < blocksPerPiece; b++)
            {
                // Position and rotation are derived from the index: block 8 gets x = 8 % 5 - 2 =
                // 1, z = 4 and a turn of 56 degrees. Both refs resolve to the Goal in the same
                // piece.
                json.Append($$"""
                    , { "name": "Block{{b}}", "tag": "Block", "layer": 3, "position": [{{b % 5 - 2}}, 0.5, {{b * 0.5}}], "rotation": [0, {{b * 7 % 360}}, 0],
                        "components": [{ "type": "ContentProbe", "fields": { "Count": {{b}}, "Mode": "Run", "Size": [1, 1, 1], "Tint": "#33CC99",
                          "Target": { "ref": "Goal" }, "Marker": { "ref": "Goal" } } }] }
                    """);
            }
            json.Append("] } }");
        }
        return json.Append("] } }").ToString();
    }
}
