/*
 * Checks how anchors, pivot, size and scale turn into window rectangles, and how the anchored
 * position and the transform's local position follow each other. Canvas units have y up and their
 * origin at the canvas centre, while screen rectangles are in pixels with y down from the top-left
 * corner. Most tests share one layout, run a frame so that it is applied, then compare rounded
 * rectangles.
 */
using System.Numerics;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class RectLayoutTests
{
    /// <summary>
    /// Builds one element for each way of anchoring: to a point at the top, to a corner, stretched
    /// over an area, and nested in another element. The expected numbers in the tests depend on
    /// these values, so changing one means recalculating them.
    /// </summary>
    private static UiRig Layout(int width, int height) => UiRig.Start(rig =>
    {
        var title = rig.Canvas.Rect.CreateChild("TopCentre");
        title.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        title.Pivot = new Vector2(0.5f, 1f);
        title.AnchoredPosition = new Vector2(0f, -100f);
        title.SizeDelta = new Vector2(500f, 120f);

        var corner = rig.Canvas.Rect.CreateChild("BottomRight");
        corner.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        corner.Pivot = new Vector2(1f, 0f);
        corner.AnchoredPosition = new Vector2(-20f, 40f);
        corner.SizeDelta = new Vector2(200f, 100f);

        var band = rig.Canvas.Rect.CreateChild("BottomHalf");
        band.SetAnchors(Vector2.Zero, new Vector2(1f, 0.5f));
        // With stretched anchors the size is added to the anchored area, so negative values inset
        // it. At 540 by 960 the lower half is 1080 by 960 units, leaving 1040 by 940, or 520 by
        // 470 pixels.
        band.SizeDelta = new Vector2(-40f, -20f);

        var badge = title.CreateChild("TitleBadge");
        badge.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        badge.Pivot = new Vector2(0f, 1f);
        badge.AnchoredPosition = new Vector2(10f, -10f);
        badge.SizeDelta = new Vector2(100f, 50f);
    }, width, height);

    /// <summary>
    /// The reference is 1080 by 1920 units. For a 720 by 1600 window the ratios are 0.667 and
    /// 0.833; the smaller one wins, and the spare height becomes extra canvas: 1600 / 0.6667 = 2400
    /// units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 960, 0.5f, 2160f, 1920f)]
    [InlineData(720, 1600, 0.6667f, 1080f, 2400f)]
    public void Canvas_scales_by_the_smaller_ratio_so_the_whole_reference_fits(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var rig = UiRig.Start(_ => { }, width, height);

        Assert.Equal(scale, rig.Canvas.Scale, 3);
        Assert.Equal(canvasWidth, rig.Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, rig.Canvas.Size.Y, 1);
        var rect = rig.Canvas.Rect.Rect;
        Assert.Equal(-canvasWidth / 2f, rect.X, 1);
        Assert.Equal(-canvasHeight / 2f, rect.Y, 1);
    }

    /// <summary>
    /// TopCentre at 540 by 960, scale 0.5: the pivot is at x 270, 100 units below the top, so y is
    /// 50; 500 by 120 units become 250 by 60 pixels, and the left edge is 270 - 125 = 145.
    /// </summary>
    [Theory]
    [InlineData("TopCentre", 540, 960, 145f, 50f, 250f, 60f)]
    [InlineData("TopCentre", 1080, 960, 415f, 50f, 250f, 60f)]
    [InlineData("BottomRight", 540, 960, 430f, 890f, 100f, 50f)]
    [InlineData("BottomRight", 1080, 960, 970f, 890f, 100f, 50f)]
    [InlineData("BottomHalf", 540, 960, 10f, 485f, 520f, 470f)]
    [InlineData("BottomHalf", 1080, 960, 10f, 485f, 1060f, 470f)]
    [InlineData("TitleBadge", 540, 960, 150f, 55f, 50f, 25f)]
    [InlineData("TitleBadge", 1080, 960, 420f, 55f, 50f, 25f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_the_window(string name, int width, int height, float x, float y, float w, float h)
    {
        using var rig = Layout(width, height);
        rig.Frame();

        var rect = rig.Scene.FindObject(name)!.GetComponent<RectTransform>()!.ScreenRect;

        Assert.Equal(new UiRect(x, y, w, h), Round(rect));
    }

    [Fact]
    public void The_anchored_position_is_held_in_the_local_position_and_moving_the_transform_is_read_back()
    {
        using var rig = Layout(540, 960);
        var title = rig.Scene.FindObject("TopCentre")!.GetComponent<RectTransform>()!;
        // The top edge is at 1920 / 2 = 960 units, and 100 below it is 860.
        Assert.Equal(new Vector3(0f, 860f, 0f), title.Transform.LocalPosition);

        title.Transform.LocalPosition = new Vector3(30f, 800f, 0f);
        rig.Frame();

        Assert.Equal(new Vector2(30f, -160f), title.AnchoredPosition);
        Assert.Equal(new UiRect(160f, 80f, 250f, 60f), Round(title.ScreenRect));

        // New anchors keep the anchored position and move the element: the left edge is at -540,
        // so local x becomes -540 + 30 = -510. No frame is run before the asserts, so this must
        // happen at once.
        title.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));

        Assert.Equal(new Vector2(30f, -160f), title.AnchoredPosition);
        Assert.Equal(new Vector3(-510f, 800f, 0f), title.Transform.LocalPosition);
    }

    [Fact]
    public void Resizing_the_window_keeps_anchored_positions_and_follows_the_anchors()
    {
        using var rig = Layout(540, 960);
        rig.Frame();
        var corner = rig.Scene.FindObject("BottomRight")!.GetComponent<RectTransform>()!;
        corner.AnchoredPosition += new Vector2(-100f, 0f);

        // Height still limits the scale to 0.5, so the canvas widens to 2160 units. The right edge
        // moves to 1080, giving local x 1080 - 120 = 960.
        rig.Backend.Width = 1080;
        rig.Frame();

        Assert.Equal(new Vector2(-120f, 40f), corner.AnchoredPosition);
        Assert.Equal(new UiRect(920f, 890f, 100f, 50f), Round(corner.ScreenRect));
        Assert.Equal(new Vector3(960f, -920f, 0f), corner.Transform.LocalPosition);
    }

    [Fact]
    public void Scaling_a_parent_shrinks_it_and_its_children_about_its_pivot()
    {
        using var rig = Layout(540, 960);
        var title = rig.Scene.FindObject("TopCentre")!;
        title.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        rig.Frame();

        // The pivot stays at (270, 50) while the width halves to 125, so the left edge is 270 -
        // 62.5 = 207.5.
        Assert.Equal(new UiRect(207.5f, 50f, 125f, 30f), Round(title.GetComponent<RectTransform>()!.ScreenRect));
        Assert.Equal(new UiRect(210f, 52.5f, 25f, 12.5f), Round(rig.Scene.FindObject("TitleBadge")!.GetComponent<RectTransform>()!.ScreenRect));
    }

    /// <summary>
    /// UiRect values are compared exactly, so float noise is rounded away first.
    /// </summary>
    private static UiRect Round(UiRect r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
