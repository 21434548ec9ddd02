/*
 * Checks which button a pointer press reaches and when it counts as a click. Each test builds its
 * buttons inside UiRig.Start, drives the pointer with Press, MoveTo and Release, which run one
 * frame each, and looks at the list to which each button adds its name. Positions are pixels in a
 * 540 by 960 window. Start runs the build action before it returns, so a button caught in the
 * lambda can be used straight after.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class PointerRoutingTests
{
    /// <summary>
    /// The button is 200 by 100 pixels: at 100, 100 it spans x 100 to 300 and y 100 to 200, and the
    /// pointer positions in the tests rely on that.
    /// </summary>
    private static Button AddButton(UiRig rig, List<string> clicks, string name, float left, float top)
    {
        var rect = rig.Box(name, left, top, 200f, 100f);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    [Theory]
    [InlineData("plain", "Upper")]
    [InlineData("upper inactive", "Lower")]
    [InlineData("upper in a group at alpha 0", "Lower")]
    [InlineData("upper in a group that lets the pointer through", "Lower")]
    [InlineData("upper scaled to nothing", "Lower")]
    [InlineData("upper not interactable", "")]
    [InlineData("upper in a group that is not interactable", "")]
    [InlineData("label on top", "Upper")]
    [InlineData("image on top", "")]
    [InlineData("overlay canvas with a higher sort order", "Overlay")]
    [InlineData("overlay canvas with a lower sort order", "Upper")]
    public void A_tap_goes_to_the_topmost_element_that_takes_input(string scenario, string clicked)
    {
        var clicks = new List<string>();
        using var rig = UiRig.Start(rig =>
        {
            if (scenario.StartsWith("overlay"))
            {
                // Made after the main canvas, so only its sort order can put it beneath.
                var overlay = new SceneObject(rig.Scene, "OverlayCanvas").AddComponent<Canvas>();
                overlay.SortOrder = scenario.Contains("higher") ? 1 : -1;
                var rect = overlay.Rect.CreateChild("Overlay");
                // At half scale these units make 540 by 960 pixels, the size of the window.
                rect.SizeDelta = new Vector2(1080f, 1920f);
                rect.SceneObject.AddComponent<Button>().OnClick.Add(() => clicks.Add("Overlay"));
            }
            AddButton(rig, clicks, "Lower", 100f, 100f);
            // Made after Lower, so it lies above it. They overlap from 150 to 300 across and 120
            // to 200 down, and the tap at 200, 150 falls in both.
            var upper = AddButton(rig, clicks, "Upper", 150f, 120f);
            switch (scenario)
            {
                case "upper inactive":
                    upper.SceneObject.SetActive(false);
                    break;
                case "upper in a group at alpha 0":
                    upper.SceneObject.AddComponent<ElementGroup>().Alpha = 0f;
                    break;
                case "upper in a group that lets the pointer through":
                    upper.SceneObject.AddComponent<ElementGroup>().BlocksPointer = false;
                    break;
                case "upper scaled to nothing":
                    upper.Transform.LocalScale = Vector3.Zero;
                    break;
                // Unlike the cases above, a button that is not interactable still stops the tap,
                // so Lower gets nothing either.
                case "upper not interactable":
                    upper.Interactable = false;
                    break;
                case "upper in a group that is not interactable":
                    upper.SceneObject.AddComponent<ElementGroup>().Interactable = false;
                    break;
                // A label lets the tap through though it covers the whole window. The image in the
                // next case takes the tap and, with no button on it or above it in the tree,
                // clicks nothing.
                case "label on top":
                    rig.Box("Caption", 0f, 0f, 540f, 960f).SceneObject.AddComponent<Label>().Text = "Tap";
                    break;
                case "image on top":
                    rig.Box("Curtain", 0f, 0f, 540f, 960f).SceneObject.AddComponent<Image>();
                    break;
            }
        });

        rig.Tap(200f, 150f);

        Assert.Equal(clicked == "" ? Array.Empty<string>() : new[] { clicked }, clicks);
    }

    [Theory]
    [InlineData(200f, 150f, 200f, 150f, 1)]
    [InlineData(200f, 150f, 450f, 500f, 0)]
    [InlineData(450f, 500f, 200f, 150f, 0)]
    public void A_click_needs_the_press_and_the_release_on_the_button(float pressX, float pressY, float releaseX, float releaseY, int expected)
    {
        var clicks = new List<string>();
        using var rig = UiRig.Start(rig => AddButton(rig, clicks, "Ok", 100f, 100f));

        rig.Press(pressX, pressY);
        // By default the press alone does not click.
        Assert.Empty(clicks);
        rig.MoveTo(releaseX, releaseY);
        rig.Release();

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Wandering_off_and_back_before_the_release_still_clicks_once()
    {
        var clicks = new List<string>();
        using var rig = UiRig.Start(rig => AddButton(rig, clicks, "Ok", 100f, 100f));

        rig.Press(150f, 150f);
        rig.MoveTo(450f, 500f);
        // Each move runs a frame, so the button does see the pointer leave before it returns.
        rig.MoveTo(250f, 150f);
        rig.Release();
        rig.Frame();

        Assert.Equal(new[] { "Ok" }, clicks);
    }

    [Fact]
    public void A_tap_on_a_picture_inside_a_button_clicks_the_button()
    {
        var clicks = new List<string>();
        using var rig = UiRig.Start(rig =>
        {
            var button = AddButton(rig, clicks, "Ok", 100f, 100f);
            // The icon covers the button and has no Button of its own, so the tap must be handed
            // up to the parent.
            UiRig.Fill(button.Rect, "Icon").SceneObject.AddComponent<Image>();
        });

        rig.Tap(120f, 120f);

        Assert.Equal(new[] { "Ok" }, clicks);
    }

    [Fact]
    public void A_button_switched_off_during_the_press_does_not_click()
    {
        var clicks = new List<string>();
        Button? button = null;
        using var rig = UiRig.Start(rig => button = AddButton(rig, clicks, "Ok", 100f, 100f));

        rig.Press(150f, 150f);
        // Changed between the press frame and the release frame, because the click is decided at
        // the release.
        button!.Interactable = false;
        rig.Release();

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 1)]
    public void A_button_that_clicks_on_press_clicks_once_as_the_pointer_goes_down_wherever_it_comes_up(bool onPress, int afterPress, int afterRelease)
    {
        var clicks = new List<string>();
        Button? button = null;
        using var rig = UiRig.Start(rig => button = AddButton(rig, clicks, "Start", 100f, 100f));
        button!.ClicksOnPress = onPress;

        rig.Press(200f, 150f);
        Assert.Equal(afterPress, clicks.Count);
        // This is off the button, so the default case gets no click on release. The extra frame
        // would expose a button that clicks again while held.
        rig.MoveTo(400f, 600f);
        rig.Frame();
        rig.Release();

        Assert.Equal(afterRelease, clicks.Count);
        Assert.False(button.IsHeld);
    }
}
