namespace Clump.Game.Tests;

/// <summary>Copies parts of the game's shipped assets (built next to the tests) into a test's asset folder.</summary>
public static class ShippedAssets
{
    /// <summary>The shipped asset folder.</summary>
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The themes, the shop catalogue and every template and material they use.</summary>
    public static void CopyLooks(StageAssets assets)
    {
        CopyFolder(assets, "Data");
        CopyFolder(assets, "Prefabs");
    }

    /// <summary>One shipped asset by resource path, e.g. "StageData/StageData_7".</summary>
    public static void CopyAsset(StageAssets assets, string path)
    {
        var target = Path.Combine(assets.Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(Root, path + ".json"), target, overwrite: true);
    }

    private static void CopyFolder(StageAssets assets, string folder)
    {
        var source = Path.Combine(Root, folder);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(assets.Root, folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
