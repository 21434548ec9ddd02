/*
 * Checks key focus on a headless UI: which button shows the ring, where the arrow keys move it and
 * what the tap key clicks. Each test builds buttons through UiRig, presses controls through Keys,
 * then reads ShowsKeyFocus, the clicks list to which the buttons add their names, or the painted
 * lines. Keys must be made before the first key press, because its constructor makes the scripted
 * controls the runtime's source.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class FocusNavigationTests
{
    private sealed class Keys
    {
        private readonly ScriptedControls _source = new();
        private readonly UiRig _rig;

        public Keys(UiRig rig)
        {
            _rig = rig;
            rig.Runtime.Controls.UseSource(_source);
        }

        /// <summary>
        /// Runs one frame with the button down and one with it up, so that pressing the same button
        /// twice in a row counts as two presses.
        /// </summary>
        public void Press(ControlButton button)
        {
            _source.Buttons = button;
            _rig.Frame();
            _source.Buttons = ControlButton.None;
            _rig.Frame();
        }
    }

    private static Button Button(UiRig rig, string name, float left, float top, List<string> clicks, RectTransform? parent = null)
    {
        var rect = rig.Box(name, left, top, 100f, 60f);
        if (parent is not null)
            rect.Transform.SetParent(parent.Transform, keepWorld: true);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Names the buttons that show the ring, in argument order: an empty text means no ring, and
    /// two names would mean two rings at once.
    /// </summary>
    private static string Focused(params Button[] buttons) => string.Join(",", buttons.Where(b => b.ShowsKeyFocus).Select(b => b.SceneObject.Name));

    [Fact]
    public void Arrows_move_the_focus_in_reading_order_after_the_focus_order_and_the_tap_key_clicks_it()
    {
        var clicks = new List<string>();
        Button a = null!, b = null!, c = null!, d = null!;
        using var rig = UiRig.Start(r =>
        {
            a = Button(r, "BottomLeft", 20f, 500f, clicks);
            b = Button(r, "TopRight", 300f, 100f, clicks);
            c = Button(r, "TopLeft", 20f, 102f, clicks);
            d = Button(r, "Corner", 420f, 800f, clicks);
            d.FocusOrder = 1;
        });
        var keys = new Keys(rig);
        rig.Frame();
        // No ring shows until a key asks for it.
        Assert.Equal("", Focused(a, b, c, d));

        var seen = new List<string>();
        // TopLeft comes before TopRight though it lies 2 pixels lower (102 against 100), so tops
        // this close count as one row. The last Down wraps from Corner to TopLeft, and Up wraps
        // back.
        foreach (var key in new[] { ControlButton.Down, ControlButton.Right, ControlButton.Next, ControlButton.Down, ControlButton.Down, ControlButton.Up })
        {
            keys.Press(key);
            seen.Add(Focused(a, b, c, d));
        }
        Assert.Equal(new[] { "TopLeft", "TopRight", "BottomLeft", "Corner", "TopLeft", "Corner" }, seen);

        keys.Press(ControlButton.Tap);
        Assert.Equal(new[] { "Corner" }, clicks);
    }

    [Fact]
    public void A_panel_on_a_higher_canvas_keeps_the_focus_and_covered_or_unfocusable_controls_are_skipped()
    {
        var clicks = new List<string>();
        Button under = null!, covered = null!, skipped = null!, onPanel = null!;
        using var rig = UiRig.Start(r =>
        {
            under = Button(r, "Under", 20f, 20f, clicks);
            covered = Button(r, "Covered", 300f, 300f, clicks);
            // Lid spans 280 to 480 both ways and is made after Covered (300 to 400 across, 300 to
            // 360 down), so it hides it fully. As Lid cannot take the focus itself, Under is the
            // only stop left and the second Down returns to it.
            var lid = r.Box("Lid", 280f, 280f, 200f, 200f);
            lid.SceneObject.AddComponent<Image>();
            lid.SceneObject.AddComponent<Button>();
            lid.SceneObject.GetComponent<Button>()!.KeyFocusable = false;
            skipped = Button(r, "Skipped", 20f, 700f, clicks);
            skipped.KeyFocusable = false;
        });
        var keys = new Keys(rig);
        keys.Press(ControlButton.Down);
        keys.Press(ControlButton.Down);
        Assert.Equal("Under", Focused(under, covered, skipped));

        var panel = new SceneObject(rig.Scene, "Panel").AddComponent<Canvas>();
        panel.SortOrder = 10;
        var rect = panel.Rect.CreateChild("OnPanel");
        rect.SizeDelta = new System.Numerics.Vector2(300f, 200f);
        rect.SceneObject.AddComponent<Image>();
        onPanel = rect.SceneObject.AddComponent<Button>();
        onPanel.OnClick.Add(() => clicks.Add("OnPanel"));
        // One frame without a key is enough for the ring to move from Under to the panel.
        rig.Frame();
        Assert.True(onPanel.ShowsKeyFocus);

        keys.Press(ControlButton.Down);
        keys.Press(ControlButton.Tap);
        Assert.Equal(new[] { "OnPanel" }, clicks);
    }

    [Fact]
    public void Without_a_ring_the_tap_key_clicks_the_default_action_and_a_pointer_press_hides_the_ring()
    {
        var clicks = new List<string>();
        Button focusable = null!, anywhere = null!;
        using var rig = UiRig.Start(r =>
        {
            anywhere = Button(r, "Anywhere", 0f, 0f, clicks);
            // Five times 100 by 60 pixels makes 500 by 300, growing right and down from the
            // top-left corner.
            anywhere.SceneObject.GetComponent<RectTransform>()!.SizeDelta *= 5f;
            anywhere.KeyFocusable = false;
            anywhere.IsDefaultAction = true;
            focusable = Button(r, "Next", 200f, 800f, clicks);
        });
        var keys = new Keys(rig);
        keys.Press(ControlButton.Tap);
        Assert.Equal(new[] { "Anywhere" }, clicks);

        keys.Press(ControlButton.Down);
        Assert.True(focusable.ShowsKeyFocus);
        // x 500 is just the right edge of Anywhere, and this press clicks nothing: the final list
        // holds only the two key taps.
        rig.Press(500f, 50f);
        rig.Release();
        Assert.False(focusable.ShowsKeyFocus);
        keys.Press(ControlButton.Tap);
        Assert.Equal(new[] { "Anywhere", "Anywhere" }, clicks);
    }

    [Fact]
    public void The_ring_is_painted_around_the_focused_control()
    {
        Button button = null!;
        using var rig = UiRig.Start(r => button = Button(r, "Only", 100f, 100f, new List<string>()));
        var keys = new Keys(rig);
        keys.Press(ControlButton.Down);
        var painter = new RecordingPainter();

        CanvasRenderer.Draw(rig.Scene, painter, 540, 960);

        Assert.Contains(painter.Calls, call => call.Contains("Sprites/FocusRing", StringComparison.Ordinal));
    }
}
