/*
 * Checks that the theme index stored in a stage selects one entry of the material list, and that
 * its colours reach the camera, sea, UI and blocks. Each test first writes its assets to a
 * StageAssets folder and only then starts the game, because the stage and themes have to be in
 * place at start. One test uses shipped data; the others write small theme lists of their own,
 * where the expected colours are known constants.
 */
using System.Text.Json.Nodes;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StagePlay;

public class ThemeTests
{
    private static readonly Rgba Sky = new(0.1f, 0.2f, 0.3f);
    private static readonly Rgba Player = new(0.9f, 0.3f, 0.1f);

    [Theory]
    [InlineData(7, 1)]
    [InlineData(17, 3)]
    public void The_stage_theme_colours_the_sky_the_sea_the_bar_the_counters_and_the_lead_block(int stage, int theme)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        ShippedAssets.CopyAsset(assets, $"StageData/StageData_{stage}");
        using var f = GameFixture.Start(assets, stage);
        var game = f.Game;
        // The expected colours come from the loaded list itself, so retuning a shipped colour does
        // not break the test, while giving the stage another theme index does.
        var colours = game.materialdata!.materailDataList[theme];

        Assert.Equal(theme, game.stagedata!.m_index);
        Assert.Same(colours, game.CurrentMaterialData);
        Assert.Equal(colours.bgColor, game.MainMoveObject!.GetComponentInChildren<Camera>()!.BackgroundColor);
        Assert.Equal(colours.bgColor, game.BGSeaMat!.Color);
        Assert.Equal(colours.TopColor, f.Ui.currentLevelImage!.Color);
        Assert.Equal(colours.TopColor, f.Ui.m_stageSlider!.FillRect!.SceneObject.GetComponent<Image>()!.Color);
        var holeLabel = f.Ui.m_CountText!;
        Assert.Same(f.Ui.resultPanel!.goalLabel, holeLabel);
        // The label has two colours: the face stays white and the theme goes into Color. Checking
        // just one would miss a theme written to the wrong one.
        Assert.Equal(Rgba.White, holeLabel.FaceColor);
        Assert.Equal(colours.sizeUpTextColor, holeLabel.Color);
        Assert.Equal(colours.sizeUpTextColor, f.Ui.m_StartCountText!.Color);
        Assert.Equal(colours.sizeUpTextColor, f.Ui.m_StartGoalText!.Color);
        Assert.Equal(colours.playerColor, game.m_AddBlockList[0].GetComponent<MeshRenderer>()!.SharedMaterial.Color);
        Assert.Equal(colours.playerColor, game.playerMat!.Color);
    }

    [Fact]
    public void Blocks_that_join_take_the_theme_colour_of_the_lead_block()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 200f, LooseBlock("Loose", 0f, 14f));
        assets.Stage("StageData/StageData_1");
        WriteThemes(assets, 1);
        using var f = GameFixture.Start(assets);
        f.Tap();

        // The loop ends as soon as the loose block joins; 300 steps is the limit that turns a
        // missed block into a failed count below instead of an endless run.
        for (var i = 0; i < 300 && f.Game.BlockCount < 2; i++)
            f.Step();

        var joined = f.Runtime.Scene.FindObject("Loose")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(2, f.Game.BlockCount);
        // Sharing the very same material, not an equal copy, means a later change to playerMat
        // reaches joined blocks too.
        Assert.Same(f.Game.playerMat, joined.SharedMaterial);
        Assert.Equal(Player, joined.SharedMaterial.Color);
    }

    [Fact]
    public void A_theme_index_outside_the_list_is_logged_and_the_scene_keeps_its_colours()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1");
        // The stage file must exist before its index is changed. Index 4 is out of range for the
        // two themes written next.
        SetThemeIndex(assets, "StageData/StageData_1", 4);
        WriteThemes(assets, 2);
        using var f = GameFixture.Start(assets);
        var sceneSea = f.Game.MainMoveObject!.GetComponentInChildren<Camera>()!.BackgroundColor;

        Assert.Null(f.Game.CurrentMaterialData);
        // Sky is the background of theme 0, so this rules out a silent fallback to the first
        // theme.
        Assert.NotEqual(Sky, sceneSea);
        Assert.Equal(sceneSea, f.Game.BGSeaMat!.Color);
        Assert.Single(f.Log.Lines, l => l.StartsWith("[error] colour theme 4 of stage 1", StringComparison.Ordinal));
    }

    // Themes that differ only in the sky, all with the same player colour.
    private static void WriteThemes(StageAssets assets, int count)
    {
        var themes = new JsonArray();
        for (var i = 0; i < count; i++)
        {
            // Red rises by 0.1 per theme, so theme 0 has 0.1 and theme 1 has 0.2, which shows in
            // the sky colour which theme was applied.
            themes.Add(new JsonObject
            {
                ["bgColor"] = Vec(Sky.R + 0.1f * i, Sky.G, Sky.B),
                ["playerColor"] = Vec(Player.R, Player.G, Player.B),
            });
        }
        assets.Write("Data/MaterialData", new JsonObject { ["type"] = "MaterialData", ["fields"] = new JsonObject { ["materailDataList"] = themes } });
    }

    /// <summary>
    /// Rewrites a stage file that is already on disk, changing only its theme index; it fails if
    /// the file has not been written yet.
    /// </summary>
    private static void SetThemeIndex(StageAssets assets, string path, int index)
    {
        var file = Path.Combine(assets.Root, path + ".json");
        var stage = JsonNode.Parse(File.ReadAllText(file))!;
        stage["fields"]!["m_index"] = index;
        assets.Write(path, stage);
    }
}
