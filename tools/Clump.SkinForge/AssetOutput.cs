namespace Clump.SkinForge;

/// <summary>Writes files under the asset folder and remembers what it wrote; a file written twice is a generator fault.</summary>
public sealed class AssetOutput
{
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);

    /// <summary>An output rooted at <paramref name="root"/> (the asset folder).</summary>
    public AssetOutput(string root)
    {
        Root = root;
    }

    /// <summary>The asset folder.</summary>
    public string Root { get; }

    /// <summary>Number of files written.</summary>
    public int Count => _written.Count;

    /// <summary>Writes the JSON asset at resource path <paramref name="resourcePath"/>.</summary>
    public void Json(string resourcePath, byte[] bytes) => File(resourcePath + ".json", bytes);

    /// <summary>Writes the picture at resource path <paramref name="resourcePath"/>.</summary>
    public void Png(string resourcePath, byte[] bytes) => File(resourcePath + ".png", bytes);

    private void File(string relative, byte[] bytes)
    {
        if (!_written.Add(relative))
            throw new InvalidOperationException($"{relative} written twice");
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, bytes);
    }
}
