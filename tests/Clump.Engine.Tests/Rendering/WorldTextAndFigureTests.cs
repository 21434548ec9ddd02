/*
 * Checks text placed in the world and figures assembled from meshes on bones, in a headless
 * runtime. The text tests change one property at a time and watch Version and Bounds. The figure
 * test builds a small bone hierarchy, activates it, and reads the resolved parts, the log and the
 * combined bounds.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Rendering;

public class WorldTextAndFigureTests
{
    [Fact]
    public void A_text_mesh_is_rebaked_only_when_its_text_or_alignment_changes()
    {
        using var t = SizedRuntime.Start();
        var text = new SceneObject(t.Scene, "Number").AddComponent<TextMesh>();
        text.Text = "12";
        var baked = text.Version;

        // Setting equal text again, or changing colour or size, must leave the version alone.
        text.Text = "12";
        text.Color = new Rgba(1f, 0f, 0f);
        text.Size = 2f;
        Assert.Equal(baked, text.Version);

        text.Text = "13";
        Assert.NotEqual(baked, text.Version);
        // Read again so that the alignment change is judged apart from the text change before it.
        var renumbered = text.Version;
        text.Alignment = TextAlign.Left;
        Assert.NotEqual(renumbered, text.Version);
    }

    [Fact]
    public void A_text_mesh_bounds_sit_on_the_side_its_alignment_says()
    {
        using var t = SizedRuntime.Start();
        var text = new SceneObject(t.Scene, "Label").AddComponent<TextMesh>();
        text.Text = "Stage";

        text.Alignment = TextAlign.Left;
        var left = text.Bounds;
        text.Alignment = TextAlign.Right;
        var right = text.Bounds;

        // The object sits at the origin, so left-aligned text starts at x 0 and right-aligned text
        // ends there. One line at the default size is 1 unit high.
        Assert.Equal(0f, left.Min.X, 4);
        Assert.Equal(0f, right.Max.X, 4);
        Assert.Equal(1f, left.Size.Y, 4);
    }

    [Fact]
    public void A_figure_draws_a_mesh_on_each_named_bone_and_reports_parts_it_cannot_place()
    {
        using var t = SizedRuntime.Start();
        var root = new SceneObject(t.Scene, "RunBoy", active: false);
        var body = new SceneObject(t.Scene, "Body");
        body.Transform.SetParent(root.Transform, keepWorld: false);
        var head = new SceneObject(t.Scene, "Head");
        head.Transform.SetParent(body.Transform, keepWorld: false);
        head.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        // The third entry names a bone that does not exist and the fourth lacks a mesh name. Both
        // are reported, yet three parts resolve, so a reported entry is not necessarily dropped.
        skin.Parts = ["Body:Cube", "Body/Head:Sphere", "Body/Tail:Cube", "Body"];

        root.SetActive(true);

        Assert.Equal(3, skin.ResolvedParts.Count);
        Assert.Same(Mesh.Sphere, skin.ResolvedParts[1].Mesh);
        Assert.Contains(t.Log.Lines, l => l.Contains("'Body/Tail'"));
        Assert.Contains(t.Log.Lines, l => l.Contains("'Body'") && l.Contains("BonePath:MeshName"));
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), skin.Bounds.Min);
        // The head is centred at height 2 and reaches 0.5 further, to 2.5; the body cube sets the
        // lower corner at -0.5.
        Assert.Equal(new Vector3(0.5f, 2.5f, 0.5f), skin.Bounds.Max);
    }
}
