namespace Clump.SkinForge;

/// <summary>The command line: where to write.</summary>
public sealed record ForgeOptions(string OutputRoot)
{
    /// <summary>The usage text.</summary>
    public const string Usage = "usage: Clump.SkinForge [--out DIR]\n"
        + "  --out DIR   asset folder to write into (default: the repository's assets folder)";

    /// <summary>Reads <paramref name="args"/>; null with <paramref name="error"/> set when they are wrong, null without one for --help.</summary>
    public static ForgeOptions? Parse(IReadOnlyList<string> args, string defaultRoot, out string? error)
    {
        error = null;
        var root = defaultRoot;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    return null;
                case "--out" when i + 1 < args.Count && args[i + 1].Length > 0:
                    root = Path.GetFullPath(args[++i]);
                    break;
                case "--out":
                    error = "--out: a value is missing";
                    return null;
                default:
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        return new ForgeOptions(root);
    }

    /// <summary>The repository's assets folder: the nearest folder holding Clump.slnx above the working folder or the tool.</summary>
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
