using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.Data;

/// <summary>The shared data assets the scenes reference: the colour themes and the shop catalogue.</summary>
public static class DataAssets
{
    /// <summary>Resource path of the colour themes and skin materials.</summary>
    public const string MaterialDataPath = "Data/MaterialData";

    /// <summary>Resource path of the shop catalogue.</summary>
    public const string ShopDataPath = "Data/ShopData";

    /// <summary>The colour themes, or null (with one log line) when the asset is missing or malformed.</summary>
    public static MaterialData? LoadThemes(Assets assets, Log log) => LoadOrWarn<MaterialData>(assets, log, MaterialDataPath, "the scene keeps its own colours");

    /// <summary>The shop catalogue, or null (with one log line) when the asset is missing or malformed.</summary>
    public static ShopData? LoadShop(Assets assets, Log log)
    {
        // The catalogue names its pictures by resource path; the picture itself is found when it is drawn.
        assets.RegisterLoader(path => new Sprite(path));
        return LoadOrWarn<ShopData>(assets, log, ShopDataPath, "no skin can be shown");
    }

    private static T? LoadOrWarn<T>(Assets assets, Log log, string path, string consequence) where T : class
    {
        if (!assets.Exists(path))
        {
            log.Warning($"{path}: not found; {consequence}");
            return null;
        }
        return assets.TryLoad<T>(path, out var asset) ? asset : null;
    }
}
