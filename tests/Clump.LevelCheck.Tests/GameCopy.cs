using System.Text.RegularExpressions;

namespace Clump.LevelCheck.Tests;

/// <summary>
/// A throw-away copy of the built game beside the tests, whose stage assets a test may change: the program files
/// and the assets are copied, the large native folder is linked.
/// </summary>
public sealed class GameCopy : IDisposable
{
    public GameCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "clump-levelcheck-game-" + Guid.NewGuid().ToString("N"));
        var built = AppContext.BaseDirectory;
        Directory.CreateDirectory(Folder);
        foreach (var file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "runtimes"), Path.Combine(built, "runtimes"));
        CopyTree(Path.Combine(built, "assets"), Path.Combine(Folder, "assets"));
    }

    public string Folder { get; }

    public string GamePath => Path.Combine(Folder, "Clump.dll");

    /// <summary>Replaces the first match of <paramref name="pattern"/> in the asset at <paramref name="resourcePath"/>.</summary>
    public void Edit(string resourcePath, string pattern, string replacement)
    {
        var file = Path.Combine(Folder, "assets", resourcePath + ".json");
        var text = File.ReadAllText(file);
        var edited = new Regex(pattern).Replace(text, replacement, 1);
        Assert.NotEqual(text, edited);
        File.WriteAllText(file, edited);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(from))
            CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
