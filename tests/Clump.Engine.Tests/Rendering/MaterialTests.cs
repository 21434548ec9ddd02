/*
 * Checks who owns a material, how colours are looked up by name, and how renderers resolve meshes
 * and bounds. SharedMaterial returns the instance in use, while reading Material swaps a shared
 * instance for a private copy and keeps it. A mere read of Material can therefore end sharing, so
 * the order of reads matters in these tests.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Engine.Tests.Rendering;

public class MaterialTests
{
    private static readonly Rgba Red = new(1f, 0f, 0f);
    private static readonly Rgba Blue = new(0f, 0f, 1f);

    [Fact]
    public void Named_colours_are_kept_by_name_and_the_built_in_names_are_the_properties()
    {
        var m = new Material();

        m.SetColor("_EmissionColor", Red);
        m.SetColor("_FaceColor", Blue);
        // This name and the emission one write to the properties, while other names are stored
        // under their own key.
        m.SetColor("_Color", Blue);

        Assert.Equal(Red, m.EmissionColor);
        Assert.Equal(Blue, m.Color);
        Assert.Equal(Blue, m.GetColor("_FaceColor"));
        Assert.True(m.HasColor("_FaceColor"));
        Assert.False(m.HasColor("_OutlineColor"));
        // A colour that was never set reads as black instead of failing, so only HasColor can tell
        // it from a real black.
        Assert.Equal(Rgba.Black, m.GetColor("_OutlineColor"));
    }

    [Fact]
    public void A_copy_changes_independently_of_its_source()
    {
        var source = new Material(Red) { MainTexture = "Sprites/Star", Lit = false };
        source.SetColor("_FaceColor", Red);

        var copy = new Material(source);
        copy.Color = Blue;
        // Overwrites a name the source also holds, which would leak back if both materials used
        // one collection of named colours.
        copy.SetColor("_FaceColor", Blue);

        Assert.Equal(Red, source.Color);
        Assert.Equal(Red, source.GetColor("_FaceColor"));
        Assert.Equal("Sprites/Star", copy.MainTexture);
        Assert.False(copy.Lit);
    }

    [Fact]
    public void Reading_the_material_of_a_renderer_gives_it_its_own_copy_once_and_never_touches_the_others()
    {
        using var t = SizedRuntime.Start();
        var shared = new Material(Red);
        var a = new SceneObject(t.Scene, "A").AddComponent<MeshRenderer>();
        var b = new SceneObject(t.Scene, "B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read makes the copy and installs it in the renderer. Later reads must return
        // that same instance, or changes made through it would be lost.
        var own = a.Material;
        own.Color = Blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void Changing_a_shared_material_shows_on_every_renderer_that_shares_it()
    {
        using var t = SizedRuntime.Start();
        var shared = new Material(Red);
        var a = new SceneObject(t.Scene, "A").AddComponent<MeshRenderer>();
        var b = new SceneObject(t.Scene, "B").AddComponent<MeshRenderer>();
        // Assigning through Material makes no copy; the renderer holds the shared instance until
        // Material is read.
        a.Material = shared;
        b.SharedMaterial = shared;

        shared.Color = Blue;

        Assert.Equal(Blue, a.SharedMaterial.Color);
        Assert.Equal(Blue, b.SharedMaterial.Color);
        // This read comes last because it gives the renderer its own copy and ends the sharing.
        Assert.NotSame(shared, a.Material);
    }

    [Fact]
    public void A_new_renderer_owns_its_default_white_material()
    {
        using var t = SizedRuntime.Start();
        var r = new SceneObject(t.Scene, "R").AddComponent<MeshRenderer>();

        // SharedMaterial is read first, so a copy made by the second read would show up as a
        // different instance.
        Assert.Same(r.SharedMaterial, r.Material);
        Assert.Equal(Rgba.White, r.Material.Color);
        Assert.True(r.Material.Lit);
    }

    [Fact]
    public void Mesh_renderers_name_built_in_meshes_and_report_unknown_names()
    {
        using var t = SizedRuntime.Start();
        // The object starts inactive so that both mesh names are in place before activation.
        var o = new SceneObject(t.Scene, "Box", active: false);
        var good = o.AddComponent<MeshRenderer>();
        var bad = o.AddComponent<MeshRenderer>();
        good.MeshName = "Sphere";
        bad.MeshName = "Teapot";

        o.SetActive(true);

        Assert.Same(Mesh.Sphere, good.Mesh);
        // An unknown name leaves the mesh null and is logged with the object's name, and the other
        // renderer still gets its mesh.
        Assert.Null(bad.Mesh);
        Assert.Contains(t.Log.Lines, l => l.Contains("'Box'") && l.Contains("'Teapot'"));
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        using var t = SizedRuntime.Start();
        var o = new SceneObject(t.Scene, "Box");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        o.Transform.Position = new Vector3(10f, 1f, 5f);
        o.Transform.LocalScale = new Vector3(2f, 1f, 4f);
        // The quarter turn swaps the scaled extents, so a size of (2, 1, 4) becomes (4, 1, 2) in
        // world axes.
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        var b = r.Bounds;

        Assert.True(Vector3.Distance(new Vector3(10f, 1f, 5f), b.Center) < 1e-4f, $"centre {b.Center}");
        Assert.True(Vector3.Distance(new Vector3(4f, 1f, 2f), b.Size) < 1e-4f, $"size {b.Size}");
        // The bounds run from x = 8 to 12 and z = 4 to 6. Without the turn x would end at 11 and
        // this point would fall outside.
        Assert.True(b.Contains(new Vector3(11.9f, 1f, 5f)));
        Assert.False(b.Contains(new Vector3(10f, 1f, 6.1f)));
        // The other box starts at x = 11.95 and overlaps the edge at 12; with a width of 1.9 it
        // starts at 12.05 and misses.
        Assert.True(b.Intersects(new Bounds(new Vector3(13f, 1f, 5f), new Vector3(2.1f, 1f, 1f))));
        Assert.False(b.Intersects(new Bounds(new Vector3(13f, 1f, 5f), new Vector3(1.9f, 1f, 1f))));
    }
}
