/*
 * Checks what the canvas renderer draws, as text lines recorded for each rectangle, sprite or text
 * call. UiRig builds a screen canvas from the callback, and Draw returns the recorded calls in
 * drawing order. The expected strings hold position, size, colour and alignment, so a change in
 * layout, tinting or text splitting shows up there. World canvases take a separate path and are
 * drawn into their own painter.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class CanvasDrawingTests
{
    [Fact]
    public void Elements_are_drawn_in_hierarchy_order_with_the_groups_alpha_and_scaled_text()
    {
        using var rig = UiRig.Start(rig =>
        {
            rig.Box("Back", 0f, 0f, 540f, 960f).SceneObject.AddComponent<Image>().Color = new Rgba(1f, 0f, 0f);
            var panel = rig.Box("Panel", 100f, 100f, 200f, 100f);
            // The group's alpha multiplies into its children: 0.5 times the shade's 0.8 gives 0.4,
            // and the white caption gets 0.5.
            panel.SceneObject.AddComponent<ElementGroup>().Alpha = 0.5f;
            UiRig.Fill(panel, "Shade").SceneObject.AddComponent<Image>().Color = new Rgba(1f, 1f, 1f, 0.8f);
            var caption = UiRig.Fill(panel, "Caption").SceneObject.AddComponent<Label>();
            caption.Text = "Hi";
            // Font sizes follow the canvas scale: 60 is drawn as 30, a factor of 0.5.
            caption.FontSize = 60f;
            rig.Box("Hidden", 0f, 0f, 10f, 10f).SceneObject.AddComponent<Image>().SceneObject.SetActive(false);
            var faded = rig.Box("Faded", 0f, 0f, 10f, 10f);
            // At alpha 0 the image is skipped altogether and not drawn as transparent, so it adds
            // no line below.
            faded.SceneObject.AddComponent<ElementGroup>().Alpha = 0f;
            faded.SceneObject.AddComponent<Image>();
            rig.Box("Front", 10f, 20f, 30f, 40f).SceneObject.AddComponent<Image>().Sprite = new Sprite("Sprites/Star");
        });

        Assert.Equal(new[]
        {
            "rect 0,0,540,960 (1,0,0,1)",
            "rect 100,100,200,100 (1,1,1,0.4)",
            "text 'Hi' 100,100,200,100 size 30 (1,1,1,0.5) Center",
            "sprite Sprites/Star 10,20,30,40 (1,1,1,1) fill 1",
        }, rig.Draw());
    }

    /// <summary>
    /// With a sprite the full box is passed on together with the share. Without one the rectangle
    /// itself is narrowed: 200 × 0.25 = 50. A share of 1.5 is limited to 1, which gives the full
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, "sprite Sprites/Gauge 100,100,200,20 (1,1,1,1) fill 0.25")]
    [InlineData(false, 0.25f, "rect 100,100,50,20 (1,1,1,1)")]
    [InlineData(false, 1.5f, "rect 100,100,200,20 (1,1,1,1)")]
    public void An_image_shows_its_fill_share_from_the_left(bool withSprite, float fill, string expected)
    {
        using var rig = UiRig.Start(rig =>
        {
            var gauge = rig.Box("Gauge", 100f, 100f, 200f, 20f).SceneObject.AddComponent<Image>();
            gauge.Sprite = withSprite ? new Sprite("Sprites/Gauge") : null;
            gauge.FillAmount = fill;
        });

        Assert.Equal(new[] { expected }, rig.Draw());
    }

    [Fact]
    public void A_pressed_button_darkens_its_picture_and_a_disabled_one_greys_it()
    {
        Button? button = null;
        using var rig = UiRig.Start(rig =>
        {
            var rect = rig.Box("Ok", 0f, 0f, 100f, 100f);
            rect.SceneObject.AddComponent<Image>();
            button = rect.SceneObject.AddComponent<Button>();
        });

        rig.Press(50f, 50f);
        // Drawn before the release, because the darker tint lasts only while the button is held.
        var held = rig.Draw();
        rig.Release();
        button!.Interactable = false;
        var disabled = rig.Draw();

        Assert.Equal(new[] { "rect 0,0,100,100 (0.8,0.8,0.8,1)" }, held);
        // Disabling also lowers the alpha to 0.8, where pressing changes only the colour channels.
        Assert.Equal(new[] { "rect 0,0,100,100 (0.55,0.55,0.55,0.8)" }, disabled);
    }

    /// <summary>
    /// Text without colour tags is one call over the whole box, and &lt;b&gt; is printed as it
    /// stands. Tagged text becomes one call per run, already placed and so marked Left. Characters
    /// are 10 wide here, so "b" after "a" and a space starts at 20, and a 20 high line in a 40 high
    /// box starts at 10.
    /// </summary>
    [Theory]
    [InlineData("12/30", new[] { "text '12/30' 0,0,200,40 size 20 (0.5,0.25,0,1) Center" })]
    [InlineData("a <color=#00FF00>b</color> c", new[]
    {
        "text 'a' 0,10,10,20 size 20 (0.5,0.5,0.5,1) Left",
        "text 'b' 20,10,10,20 size 20 (0,0.5,0,1) Left",
        "text 'c' 40,10,10,20 size 20 (0.5,0.5,0.5,1) Left",
    })]
    [InlineData("<b>x</b>", new[] { "text '<b>x</b>' 0,0,200,40 size 20 (0.5,0.25,0,1) Center" })]
    public void A_rich_label_multiplies_its_face_colour_and_colours_tagged_runs(string text, string[] expected)
    {
        using var rig = UiRig.Start(rig =>
        {
            var label = rig.Box("Count", 0f, 0f, 200f, 40f).SceneObject.AddComponent<RichLabel>();
            label.Text = text;
            label.Align = text.Contains("color") ? TextAlign.Left : TextAlign.Center;
            label.Color = text.Contains("color") ? Rgba.White : new Rgba(1f, 0.5f, 0f);
            // Face and text colour are multiplied: (1, 0.5, 0) by 0.5 gives (0.5, 0.25, 0). A tag
            // replaces the text colour but not the face, so green comes out as (0, 0.5, 0).
            label.FaceColor = new Rgba(0.5f, 0.5f, 0.5f);
        });

        Assert.Equal(expected, rig.Draw());
    }

    [Fact]
    public void Wrapped_rich_text_breaks_between_words_and_keeps_the_alignment_per_line()
    {
        using var rig = UiRig.Start(rig =>
        {
            var label = rig.Box("Note", 0f, 0f, 60f, 100f).SceneObject.AddComponent<RichLabel>();
            // The full text needs 80 of the 60 available, so "cc" wraps. "aa bb" is 50 wide and
            // starts at 10 when right-aligned; "cc" is 20 wide and starts at 40. Two lines of 20
            // are centred in 100, at 30 and 50, and the red tag carries over the break.
            label.Text = "aa <color=#FF0000>bb cc</color>";
            label.Wrap = true;
            label.Align = TextAlign.Right;
        });

        Assert.Equal(new[]
        {
            "text 'aa' 10,30,20,20 size 20 (1,1,1,1) Left",
            "text 'bb' 40,30,20,20 size 20 (1,0,0,1) Left",
            "text 'cc' 40,50,20,20 size 20 (1,0,0,1) Left",
        }, rig.Draw());
    }

    [Fact]
    public void A_world_canvas_is_laid_out_in_its_own_units_and_left_out_of_the_screen_pass()
    {
        using var rig = UiRig.Start(rig =>
        {
            var canvas = new SceneObject(rig.Scene, "HoleCanvas").AddComponent<Canvas>();
            canvas.Space = CanvasSpace.World;
            canvas.Rect.SizeDelta = new Vector2(600f, 200f);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
            var label = canvas.Rect.CreateChild("Goal").SceneObject.AddComponent<Label>();
            label.Text = "0/30";
            // The label sits around the canvas centre, so its top left corner is at -250, -50.
            // World canvases are drawn unscaled, with the origin in the middle.
            label.Rect.SizeDelta = new Vector2(500f, 100f);
        });
        var world = new List<Canvas>();
        CanvasRenderer.WorldCanvases(rig.Scene, world);
        var painter = new RecordingPainter();

        CanvasRenderer.DrawWorld(world.Single(), painter);

        Assert.Empty(rig.Draw());
        Assert.Equal(new[] { "text '0/30' -250,-50,500,100 size 40 (1,1,1,1) Center" }, painter.Calls);
        // The top left corner of the 600 by 200 surface, scaled by 0.01, lands at x = -3. Its y
        // changes sign to 1, because surface y runs down and world y runs up.
        var corner = Vector3.Transform(new Vector3(-300f, -100f, 0f), world[0].SurfaceToWorld);
        Assert.Equal(-3f, corner.X, 4);
        Assert.Equal(1f, corner.Y, 4);
    }
}
