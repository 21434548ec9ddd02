/*
 * Checks the shipped data files against each other, since the shop, skin and theme lists are
 * matched by position and a missing entry would only show up in play. One test compares list
 * lengths, prices, pictures and colours of the shop items; the other walks the stage files and
 * ties their theme indexes to the theme list.
 */
using System.Text.Json;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Game.Data;
using Clump.Game.Scenes;

namespace Clump.Game.Tests.Data;

public class ShippedLooksTests
{
    [Fact]
    public void The_catalogue_and_the_skin_materials_cover_every_item_the_shop_sells()
    {
        var log = new Log();
        var assets = new Assets(ShippedAssets.Root, log);
        assets.RegisterComponentTypes(typeof(GameSceneBuilder).Assembly);

        var themes = DataAssets.LoadThemes(assets, log)!;
        var shop = DataAssets.LoadShop(assets, log)!;

        // Both loads share this log, so a problem reported while reading either file fails here,
        // before the counts are compared.
        Assert.Empty(log.Lines);
        var balls = shop.skinBallList.Count;
        Assert.Equal(11, balls);
        Assert.Equal(balls, themes.skinMaterailList.Count);
        Assert.Equal(balls, themes.skinParticleColorList.Count);
        Assert.Equal(balls, themes.skinGoalParticleMatList.Count);
        // The icon and cost lists are one longer than the skin list: 11 skins need 12 entries.
        // Entry 0 must cost nothing.
        Assert.Equal(balls + 1, shop.ballIconSprites.Length);
        Assert.Equal(balls + 1, shop.BallCostList.Length);
        Assert.True(shop.skinBGList.Count >= 5);
        Assert.Equal(shop.skinBGList.Count + 1, shop.BGIconSprites.Length);
        Assert.Equal(shop.skinBGList.Count + 1, shop.BGCostList.Length);
        Assert.Equal(0, shop.BallCostList[0]);
        Assert.Equal(0, shop.BGCostList[0]);
        Assert.NotEmpty(themes.FeverColorList);
        Assert.NotEmpty(themes.MapBGColorList);
        var pictures = shop.ballIconSprites.Concat(shop.BGIconSprites)
            .Append(shop.ballPossessionSprite!).Append(shop.ballSelectSprite!).Append(shop.BGProssessionSprite!).Append(shop.BGSelectSprite!);
        // Sprite paths carry no extension, so ".png" is added; a failure shows the path.
        Assert.All(pictures, p => Assert.True(File.Exists(Path.Combine(ShippedAssets.Root, p.Path + ".png")), p.Path));
        // Every skin looks different once joined, and so does its hole-in effect.
        Assert.Equal(balls, themes.skinMaterailList.Select(m => m.Color).Distinct().Count());
        Assert.Equal(balls, themes.skinGoalParticleMatList.Select(m => m.Color).Distinct().Count());
    }

    [Fact]
    public void Every_stage_of_every_family_names_a_theme_and_the_themes_look_different()
    {
        var assets = new Assets(ShippedAssets.Root, new Log());
        var themes = assets.Load<MaterialData>(DataAssets.MaterialDataPath).materailDataList;
        var used = new HashSet<int>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ShippedAssets.Root, "StageData"), "*.json", SearchOption.AllDirectories))
        {
            using var stage = JsonDocument.Parse(File.ReadAllText(file));
            // A stage without "m_index" counts as theme 0.
            var index = stage.RootElement.GetProperty("fields").TryGetProperty("m_index", out var value) ? value.GetInt32() : 0;
            Assert.InRange(index, 0, themes.Count - 1);
            used.Add(index);
        }

        Assert.True(themes.Count >= 8);
        // Indexes are already known to be in range and the set drops duplicates, so equal counts
        // mean that no theme is left unused.
        Assert.Equal(themes.Count, used.Count);
        Assert.Equal(themes.Count, themes.Select(t => t.bgColor).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.playerColor).Distinct().Count());
        Assert.All(themes, t => Assert.NotEqual(t.bgColor, t.playerColor));
    }
}
