namespace Clump.StageForge;

/// <summary>Writes assets by resource path under the output folder and remembers what it wrote.</summary>
public sealed class AssetOutput
{
    private readonly Dictionary<string, byte[]> _written = new(StringComparer.Ordinal);

    /// <summary>An output rooted at <paramref name="root"/> (the asset folder).</summary>
    public AssetOutput(string root)
    {
        Root = root;
    }

    /// <summary>The asset folder.</summary>
    public string Root { get; }

    /// <summary>Every resource path written so far.</summary>
    public IReadOnlyCollection<string> Paths => _written.Keys;

    /// <summary>The file of a resource path.</summary>
    public string FileOf(string resourcePath) => Path.Combine(Root, resourcePath + ".json");

    /// <summary>Writes <paramref name="bytes"/> as the asset at <paramref name="resourcePath"/>; a path written twice is a generator fault.</summary>
    public void Write(string resourcePath, byte[] bytes)
    {
        if (!_written.TryAdd(resourcePath, bytes))
            throw new InvalidOperationException($"{resourcePath} written twice");
        var file = FileOf(resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>True when the file of <paramref name="resourcePath"/> holds exactly what was written.</summary>
    public bool ReadsBack(string resourcePath)
    {
        var file = FileOf(resourcePath);
        return _written.TryGetValue(resourcePath, out var bytes) && File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
    }
}
