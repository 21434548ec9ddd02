namespace Clump.SoundForge;

/// <summary>Writes every sound of the game under Sounds/ in an asset folder: the same bytes on every run.</summary>
public static class Forge
{
    /// <summary>The usage text.</summary>
    public const string Usage = "usage: Clump.SoundForge [--out DIR]\n"
        + "  --out DIR   asset folder to write into (default: the repository's assets folder)";

    /// <summary>Every sound by file name, made on demand.</summary>
    public static IReadOnlyList<(string Name, Func<float[]> Make)> Sounds { get; } =
    [
        ("Stick", Effects.Stick),
        ("KnockOff", Effects.KnockOff),
        ("BallIn", Effects.BallIn),
        ("Clear", Effects.Clear),
        ("Loss", Effects.Loss),
        ("Click", Effects.Click),
        ("Music", MusicLoop.Make),
    ];

    /// <summary>Writes the sounds into <paramref name="assetRoot"/>/Sounds and says what it wrote.</summary>
    public static void Run(string assetRoot, TextWriter output)
    {
        var folder = Path.Combine(assetRoot, "Sounds");
        Directory.CreateDirectory(folder);
        foreach (var (name, make) in Sounds)
        {
            var bytes = Wav.Encode(make());
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), bytes);
            output.WriteLine($"Sounds/{name}.wav  {bytes.Length,8} bytes");
        }
    }

    /// <summary>The repository's assets folder: beside the nearest Clump.slnx above the working folder or the tool.</summary>
    public static string DefaultRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Clump.slnx")))
                    return Path.Combine(dir.FullName, "assets");
            }
        }
        return Path.GetFullPath("assets");
    }
}
