/*
 * Builds the game's ball skin and background assets from the designs in code and writes them under
 * one asset folder. Run gathers the templates in memory first, because the set of material files
 * is derived by walking their nodes. It then writes materials, templates and the two data assets,
 * and hands over to WritePictures for the button panels and traced icons. One AssetOutput is
 * passed through all of these steps, and its count feeds the closing report.
 */
using System.Numerics;
using Clump.SkinForge.Designs;
using Clump.SkinForge.Icons;
using Clump.SkinForge.Json;
using Clump.SkinForge.Model;

namespace Clump.SkinForge;

/// <summary>One generation run: materials, skin and background templates, the runner, the finish ball, the shop's pictures and the two data assets.</summary>
public sealed class Forge
{
    /// <summary>
    /// Used for tracing icons only: Run does not add these three paints to the materials it writes.
    /// </summary>
    private static readonly Paint PlainBlock = Paint.Of("IconPlainBlock", "#4290FF");
    private static readonly Paint Floor = Paint.Of("IconFloor", "#E0E6F0");
    private static readonly Paint Wall = Paint.Of("IconWall", "#8F9EBD");

    private readonly string _root;
    private readonly TextWriter _out;

    /// <summary>A run writing under the asset folder <paramref name="root"/>, reporting to <paramref name="output"/>.</summary>
    public Forge(string root, TextWriter output)
    {
        _root = root;
        _out = output;
    }

    /// <summary>Writes everything.</summary>
    public void Run()
    {
        var output = new AssetOutput(_root);
        var skins = BallSkins.All();
        var backgrounds = Backgrounds.All();
        var templates = new List<(string Path, Node Root)>();
        templates.AddRange(skins.Select(s => (s.Path, s.Template($"Skin_Ball_{s.Index}"))));
        templates.AddRange(backgrounds.Select(b => (b.Path, b.Root)));
        templates.Add((RunBoy.Path, RunBoy.Figure(alwaysRunning: false)));
        templates.Add((PlayerFinish.Path, PlayerFinish.Build(skins)));

        // Keyed by name in ordinal order, so the materials are written in the same sequence
        // whatever the machine's culture.
        var paints = new SortedDictionary<string, Paint>(StringComparer.Ordinal);
        // The walk finds only paints that sit on a node's shape, so the joined, hole-in and runner
        // paints are appended by hand. A new paint that no template node carries must be added
        // here too, or it gets no material file.
        foreach (var paint in templates.SelectMany(t => t.Root.SelfAndDescendants()).Select(n => n.Shape?.Paint).OfType<Paint>()
            .Concat(skins.SelectMany(s => new[] { s.JoinedPaint, s.HoleInPaint })).Append(RunBoy.Paint))
        {
            // Many nodes may share a paint, so an equal repeat passes; unequal paints under one
            // name stop the run before the first asset is written.
            if (paints.TryGetValue(paint.Name, out var known) && known != paint)
                throw new InvalidOperationException($"two materials are named {paint.Name}");
            paints[paint.Name] = paint;
        }
        foreach (var paint in paints.Values)
            output.Json(paint.Path, AssetJson.Material(paint));
        foreach (var (path, root) in templates)
            output.Json(path, AssetJson.Template(root));
        output.Json(Catalogue.MaterialDataPath, AssetJson.Data("MaterialData", Catalogue.MaterialData(skins)));
        output.Json(Catalogue.ShopDataPath, AssetJson.Data("ShopData", Catalogue.ShopData(skins, backgrounds)));
        // Must come before the report below, or the file count would leave out the pictures.
        WritePictures(output, skins, backgrounds);
        _out.WriteLine($"{skins.Count} ball skins, {backgrounds.Count} backgrounds, {Themes.All().Count} colour themes, {paints.Count} materials");
        _out.WriteLine($"wrote {output.Count} files under {output.Root}");
    }

    private static void WritePictures(AssetOutput output, IReadOnlyList<BallSkin> skins, IReadOnlyList<Background> backgrounds)
    {
        output.Png(Catalogue.OwnedSprite, ButtonPainter.Panel(Colour.Hex("#FFFFFF"), Colour.Hex("#C9D3E3"), 8f));
        output.Png(Catalogue.SelectedSprite, ButtonPainter.Panel(Colour.Hex("#FFF4C2"), Colour.Hex("#FFA41B"), 12f));
        var centre = new Vector3(0f, 0.04f, 0f);
        // Picture 1 is the plain cube here and the bare course further down. Both are painted
        // outside the loops, so a listed design with index 1 would address the same picture.
        output.Png(Catalogue.BallIcon(1), IconPainter.Model(Node.Part("Block", MeshKind.Cube, PlainBlock, Vector3.Zero, Vector3.One), centre, 0.8f));
        foreach (var skin in skins)
            output.Png(Catalogue.BallIcon(skin.Index), IconPainter.Model(skin.Template("Icon", new Vector3(0f, SkinPose.Offset(skin.Index), 0f)), centre, 0.8f));
        // Background icons all use the first theme's sea, so the list of themes must not be empty.
        var sea = Themes.All()[0].Sea;
        output.Png(Catalogue.BackgroundIcon(1), IconPainter.View(Course(sea), sea));
        foreach (var background in backgrounds)
            output.Png(Catalogue.BackgroundIcon(background.Index), IconPainter.View(Course(sea).Concat(background.Root.DrawnShapes(Matrix4x4.Identity)), sea));
    }

    // The course as the icons show it: the floor between two walls on the sea.
    private static IEnumerable<(Shape Shape, Matrix4x4 ToWorld)> Course(Colour sea)
    {
        var water = new Paint("IconSea", sea, Colour.Black);
        // Scale comes before translation, as row vectors need; swapped, the offset would be scaled
        // too. In z the water spans 900 ± 1200, from −300 to 2100.
        yield return (new Shape(MeshKind.Plane, water), Matrix4x4.CreateScale(400f, 1f, 2400f) * Matrix4x4.CreateTranslation(0f, Scenery.SeaY, 900f));
        // A cube of height 1 centred at −0.5 puts the floor's top at y = 0, where the walls'
        // undersides lie (0.75 − 1.5 / 2).
        yield return (new Shape(MeshKind.Cube, Floor), Matrix4x4.CreateScale(23f, 1f, 720f) * Matrix4x4.CreateTranslation(0f, -0.5f, 340f));
        foreach (var side in Scenery.Sides)
            yield return (new Shape(MeshKind.Cube, Wall), Matrix4x4.CreateScale(1f, 1.5f, 720f) * Matrix4x4.CreateTranslation(side * 11f, 0.75f, 340f));
    }
}
