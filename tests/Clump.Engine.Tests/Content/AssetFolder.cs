namespace Clump.Engine.Tests.Content;

/// <summary>A temporary asset root that tests write JSON assets into by resource path.</summary>
public sealed class AssetFolder : IDisposable
{
    public AssetFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "clump-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes <paramref name="json"/> to the file of resource path <paramref name="path"/>; returns that file's name as messages show it.</summary>
    public string Write(string path, string json)
    {
        var file = FileOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return file;
    }

    public string FileOf(string path) => Path.Combine(Root, path + ".json");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
