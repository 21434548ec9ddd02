using System.Text.Json.Nodes;
using Clump.SkinForge.Designs;
using Clump.SkinForge.Json;

namespace Clump.SkinForge;

/// <summary>The two data assets: the colour themes with the per-skin materials, and the shop catalogue.</summary>
public static class Catalogue
{
    /// <summary>Resource path of the colour themes and skin materials.</summary>
    public const string MaterialDataPath = "Data/MaterialData";

    /// <summary>Resource path of the shop catalogue.</summary>
    public const string ShopDataPath = "Data/ShopData";

    /// <summary>Folder of the shop's pictures.</summary>
    public const string SpriteFolder = "Sprites/Shop";

    /// <summary>Picture of an owned item's button.</summary>
    public const string OwnedSprite = SpriteFolder + "/ItemOwned";

    /// <summary>Picture of the selected item's button.</summary>
    public const string SelectedSprite = SpriteFolder + "/ItemSelected";

    // Prices rise with the look's appeal; the first item of each kind is the free default.
    private static readonly int[] BallCosts = [0, 200, 300, 400, 500, 600, 800, 1000, 1200, 1500, 2000, 2500];
    private static readonly int[] BackgroundCosts = [0, 500, 800, 1000, 1500, 2000, 3000];

    /// <summary>Picture of ball skin <paramref name="k"/>.</summary>
    public static string BallIcon(int k) => $"{SpriteFolder}/Ball_{k}";

    /// <summary>Picture of background <paramref name="k"/>.</summary>
    public static string BackgroundIcon(int k) => $"{SpriteFolder}/BG_{k}";

    /// <summary>The fields of the MaterialData asset.</summary>
    public static JsonObject MaterialData(IReadOnlyList<BallSkin> skins) => new()
    {
        ["materailDataList"] = new JsonArray(Themes.All().Select(t => (JsonNode)t.ToJson()).ToArray()),
        ["FeverColorList"] = Texts(Themes.Fever()),
        ["MapBGColorList"] = Texts(Themes.MapBackgrounds()),
        ["skinMaterailList"] = new JsonArray(skins.Select(s => (JsonNode)AssetJson.Asset(s.JoinedPaint.Path)).ToArray()),
        ["skinParticleColorList"] = Texts(skins.Select(s => s.ParticleColour.ToHex())),
        ["skinGoalParticleMatList"] = new JsonArray(skins.Select(s => (JsonNode)AssetJson.Asset(s.HoleInPaint.Path)).ToArray()),
    };

    /// <summary>The fields of the ShopData asset.</summary>
    public static JsonObject ShopData(IReadOnlyList<BallSkin> skins, IReadOnlyList<Background> backgrounds)
    {
        if (BallCosts.Length != skins.Count + 1 || BackgroundCosts.Length != backgrounds.Count + 1)
            throw new InvalidOperationException("every item needs exactly one price");
        return new JsonObject
        {
            ["ballPossessionSprite"] = AssetJson.Asset(OwnedSprite),
            ["ballSelectSprite"] = AssetJson.Asset(SelectedSprite),
            ["ballIconSprites"] = Assets(Enumerable.Range(1, skins.Count + 1).Select(BallIcon)),
            ["BGProssessionSprite"] = AssetJson.Asset(OwnedSprite),
            ["BGSelectSprite"] = AssetJson.Asset(SelectedSprite),
            ["BGIconSprites"] = Assets(Enumerable.Range(1, backgrounds.Count + 1).Select(BackgroundIcon)),
            ["BallCostList"] = new JsonArray(BallCosts.Select(c => (JsonNode)c).ToArray()),
            ["BGCostList"] = new JsonArray(BackgroundCosts.Select(c => (JsonNode)c).ToArray()),
            ["skinBallList"] = Assets(skins.Select(s => s.Path)),
            ["skinBGList"] = Assets(backgrounds.Select(b => b.Path)),
        };
    }

    private static JsonArray Texts(IEnumerable<string> texts) => new(texts.Select(t => (JsonNode)t).ToArray());

    private static JsonArray Assets(IEnumerable<string> paths) => new(paths.Select(p => (JsonNode)AssetJson.Asset(p)).ToArray());
}
