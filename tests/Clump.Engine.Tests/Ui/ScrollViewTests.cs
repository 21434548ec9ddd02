/*
 * Checks that a ScrollView clips what it draws, tells a drag from a click and keeps its offset
 * within range. ListRig builds the same list for each test and hands over the rig, which the test
 * must dispose, the scroll view and the list of clicked row numbers. Pointer positions are window
 * pixels, while offsets are canvas units, two to a pixel.
 */
using System.Numerics;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class ScrollViewTests
{
    // A 400-pixel window at y 100 over ten 100-pixel rows: 600 pixels (1200 canvas units at half scale) to scroll.
    private static (UiRig Rig, ScrollView Scroll, List<int> Clicks) ListRig()
    {
        var clicks = new List<int>();
        ScrollView? scroll = null;
        var rig = UiRig.Start(rig =>
        {
            var window = rig.Box("Window", 0f, 100f, 540f, 400f);
            scroll = window.SceneObject.AddComponent<ScrollView>();
            var content = window.CreateChild("Content");
            // Anchored and pivoted at the top, so the content hangs from the window's top edge and
            // row i starts at y 100 + 100 * i pixels.
            content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, 2000f);
            scroll.Content = content;
            for (var i = 0; i < 10; i++)
            {
                var row = content.CreateChild($"Row{i}");
                row.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
                row.Pivot = new Vector2(0.5f, 1f);
                row.SizeDelta = new Vector2(1000f, 200f);
                row.AnchoredPosition = new Vector2(0f, -200f * i);
                row.SceneObject.AddComponent<Image>();
                // A copy for each row: the lambdas would otherwise share i and all add 10.
                var n = i;
                row.SceneObject.AddComponent<Button>().OnClick.Add(() => clicks.Add(n));
            }
        });
        return (rig, scroll!, clicks);
    }

    [Fact]
    public void Only_rows_inside_the_window_are_drawn_and_clicked()
    {
        var (rig, _, clicks) = ListRig();
        using var _rig = rig;
        rig.Frame();

        var calls = rig.Draw();
        Assert.Equal("clip 0,100,540,400", calls[0]);
        // Rows 0 to 3 fill y 100 to 500; the other six are not painted.
        Assert.Equal(4, calls.Count(c => c.StartsWith("sprite", StringComparison.Ordinal) || c.StartsWith("rect", StringComparison.Ordinal)));
        Assert.Equal("clip off", calls[^1]);

        // Row 5 lies at y 600..700, below the window: a tap there reaches nothing.
        rig.Tap(270f, 650f);
        rig.Tap(270f, 150f);
        Assert.Equal(new[] { 0 }, clicks);
    }

    [Fact]
    public void A_press_that_travels_scrolls_the_list_and_clicks_nothing()
    {
        var (rig, scroll, clicks) = ListRig();
        using var _rig = rig;
        rig.Frame();

        // The press is on row 3 (y 400 to 500). Travelling 200 pixels moves the content 400 units,
        // so row 3 is still under the pointer at y 250, and yet the release does not click it.
        rig.Press(270f, 450f);
        rig.MoveTo(270f, 400f);
        rig.MoveTo(270f, 250f);
        rig.Release();

        Assert.Empty(clicks);
        Assert.Equal(400f, scroll.Offset, 3);
        // Row 2 (y 300..400 before) now sits at the top of the window.
        rig.Tap(270f, 150f);
        Assert.Equal(new[] { 2 }, clicks);
    }

    [Theory]
    [InlineData(-1f, 1, 120f)]
    [InlineData(-3f, 1, 360f)]
    [InlineData(-5f, 3, 1200f)]
    [InlineData(2f, 1, 0f)]
    public void The_wheel_scrolls_over_the_window_and_stops_at_the_ends(float notches, int turns, float offset)
    {
        var (rig, scroll, _) = ListRig();
        using var _rig = rig;
        rig.Input.Position = new Vector2(270f, 300f);
        for (var i = 0; i < turns; i++)
        {
            rig.Input.Wheel = notches;
            rig.Frame();
        }
        // A notch is 120 units and negative goes down the list: three turns of -5 would give 1800
        // but stop at 1200, and 2 at the top stays at 0.
        Assert.Equal(offset, scroll.Offset, 3);

        // y 800 is below the window, so this notch must not move the list.
        rig.Input.Position = new Vector2(270f, 800f);
        rig.Input.Wheel = 1f;
        rig.Frame();
        Assert.Equal(offset, scroll.Offset, 3);
    }
}
