/*
 * Checks which pointer events reach an object during taps, drags and releases, for interface
 * elements and for 3D objects behind them. Record attaches PointerEvents and writes each callback
 * to a journal, whose order the tests compare. Input goes through UiRig in window pixels.
 */
using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class PointerEventsTests
{
    private static PointerEvents Record(SceneObject o, List<string> journal)
    {
        var events = o.AddComponent<PointerEvents>();
        events.OnPointerDown.Add(() => journal.Add("down"));
        events.OnPointerUp.Add(() => journal.Add("up"));
        // The invariant culture keeps the decimal sign the same on machines with other regional
        // settings.
        events.OnDrag.Add(d => journal.Add(string.Create(CultureInfo.InvariantCulture, $"drag {d.X},{d.Y}")));
        events.OnDragEnd.Add(() => journal.Add("end"));
        return events;
    }

    [Fact]
    public void A_drag_delivers_deltas_that_add_up_to_the_travel_then_the_release_and_its_end()
    {
        var journal = new List<string>();
        using var rig = UiRig.Start(rig => Record(rig.Box("Map", 0f, 0f, 540f, 960f).SceneObject, journal));

        rig.Press(100f, 100f);
        // A move of 3 pixels is too small to start a drag. The next delta is counted from the
        // press point, giving 20,10 and not 17,10, so no travel is lost.
        rig.MoveTo(103f, 100f);
        rig.MoveTo(120f, 110f);
        rig.MoveTo(125f, 110f);
        // A frame without movement while held adds no drag entry.
        rig.Frame();
        rig.Release();

        Assert.Equal(new[] { "down", "drag 20,10", "drag 5,0", "up", "end" }, journal);
    }

    /// <summary>
    /// The object covers 50 to 250 on both axes. The first release is inside and within the drag
    /// tolerance; the second lies outside, so the drag ends without an up.
    /// </summary>
    [Theory]
    [InlineData(102f, 101f, "down,up")]
    [InlineData(400f, 800f, "down,drag 300,700,end")]
    public void A_tap_has_no_drag_and_a_release_off_the_object_has_no_pointer_up(float releaseX, float releaseY, string expected)
    {
        var journal = new List<string>();
        using var rig = UiRig.Start(rig => Record(rig.Box("Stage", 50f, 50f, 200f, 200f).SceneObject, journal));

        rig.Press(100f, 100f);
        rig.MoveTo(releaseX, releaseY);
        rig.Release();

        Assert.Equal(expected, string.Join(",", journal));
    }

    [Theory]
    [InlineData(false, "down,up")]
    [InlineData(true, "")]
    public void A_world_picker_brings_presses_to_3d_objects_that_no_interface_element_covers(bool covered, string expected)
    {
        var journal = new List<string>();
        using var rig = UiRig.Start(rig =>
        {
            var button = new SceneObject(rig.Scene, "StageButton");
            var body = new SceneObject(rig.Scene, "Body");
            // The picker returns the child while the listener is on the parent, so the press must
            // travel up the hierarchy to be heard.
            body.Transform.SetParent(button.Transform);
            Record(button, journal);
            var picker = new SceneObject(rig.Scene, "Camera").AddComponent<WorldPicker>();
            picker.Pick = p => p.X < 270f ? body : null;
            // The panel covers the first tap at 100,100 and blocks the picker. The second tap at
            // 400,100 misses the body in both cases, because Pick returns null from x = 270 on.
            if (covered)
                rig.Box("Panel", 0f, 0f, 300f, 300f).SceneObject.AddComponent<Image>();
        });

        rig.Tap(100f, 100f);
        rig.Tap(400f, 100f);

        Assert.Equal(expected, string.Join(",", journal));
    }

    [Fact]
    public void An_object_deactivated_during_a_drag_gets_nothing_more()
    {
        var journal = new List<string>();
        PointerEvents? events = null;
        using var rig = UiRig.Start(rig => events = Record(rig.Box("Map", 0f, 0f, 540f, 960f).SceneObject, journal));

        rig.Press(100f, 100f);
        rig.MoveTo(150f, 100f);
        events!.SceneObject.SetActive(false);
        rig.MoveTo(200f, 100f);
        // Reactivating the object does not resume the drag: the release brings neither an up nor
        // an end.
        events.SceneObject.SetActive(true);
        rig.Release();

        Assert.Equal(new[] { "down", "drag 50,0" }, journal);
    }

    [Fact]
    public void Drag_deltas_are_in_window_pixels_whatever_the_canvas_scale()
    {
        var deltas = new List<Vector2>();
        // The 1080 by 960 window gives a canvas scale to test against, yet moving from 500 to 440
        // must still report -60.
        using var rig = UiRig.Start(rig => rig.Box("Map", 0f, 0f, 1080f, 960f).SceneObject.AddComponent<PointerEvents>().OnDrag.Add(deltas.Add), 1080, 960);

        rig.Press(500f, 500f);
        rig.MoveTo(500f, 440f);
        rig.Release();

        Assert.Equal(new[] { new Vector2(0f, -60f) }, deltas);
    }
}
