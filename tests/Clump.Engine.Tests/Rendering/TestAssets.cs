/*
 * Builds a uniquely named folder under the temp path, copies the shipped .otf fonts into it and
 * adds a text file posing as a PNG, then deletes the whole folder on disposal.
 */
namespace Clump.Engine.Tests.Rendering;

/// <summary>A throw-away asset folder with the shipped fonts and a damaged picture.</summary>
internal sealed class TestAssets : IDisposable
{
    public TestAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "clump-render-assets-" + Guid.NewGuid().ToString("N"));
        var fonts = Path.Combine(Root, "Fonts");
        Directory.CreateDirectory(fonts);
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedAssets(), "Fonts"), "*.otf"))
            File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
        Directory.CreateDirectory(Path.Combine(Root, "Sprites"));
        File.WriteAllText(Path.Combine(Root, "Sprites", "Broken.png"), "this is not a picture");
    }

    public string Root { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    public static string ShippedAssets()
    {
        // Climbs from the test binaries towards the drive root. An assets folder counts only if it
        // contains Fonts, so one without it is passed over; running out of parents throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "Fonts")))
                return assets;
        }
        throw new DirectoryNotFoundException("no assets folder with Fonts above the test binaries");
    }
}
