/*
 * Checks toggles, sliders, text fields and buttons through simulated pointer and keyboard input.
 * UiRig sets up the canvas, and Press, MoveTo, Release and Tap send pointer input at window
 * positions. Typed text is queued on the rig's input and handled when a frame runs. Listeners
 * write to lists, so the tests check the order and number of notifications as well as the final
 * state.
 */
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void A_toggle_passes_its_new_state_and_shows_its_checkmark_while_on()
    {
        var states = new List<bool>();
        Toggle? toggle = null;
        using var rig = UiRig.Start(rig =>
        {
            var rect = rig.Box("Vibrate", 100f, 100f, 100f, 100f);
            toggle = rect.SceneObject.AddComponent<Toggle>();
            toggle.Checkmark = UiRig.Fill(rect, "Check").SceneObject;
            toggle.OnChange.Add(states.Add);
        });
        // The toggle starts off, so a checkmark object that was created active has been hidden by
        // now.
        Assert.False(toggle!.Checkmark!.ActiveSelf);

        rig.Tap(150f, 150f);
        Assert.True(toggle.Checkmark.ActiveSelf);
        rig.Tap(150f, 150f);

        Assert.Equal(new[] { true, false }, states);
        Assert.False(toggle.Checkmark.ActiveSelf);
    }

    [Fact]
    public void Toggles_in_a_group_behave_as_tabs()
    {
        var journal = new List<string>();
        using var rig = UiRig.Start(rig =>
        {
            var group = rig.Canvas.SceneObject.AddComponent<ToggleGroup>();
            foreach (var (name, left) in new[] { ("Balls", 0f), ("Backgrounds", 200f) })
            {
                var toggle = rig.Box(name, left, 0f, 100f, 100f).SceneObject.AddComponent<Toggle>();
                // The state is set before the listener is added, so this first choice does not
                // appear in the journal.
                toggle.IsOn = name == "Balls";
                toggle.Group = group;
                toggle.OnChange.Add(on => journal.Add($"{name}:{on}"));
            }
        });

        rig.Tap(250f, 50f);
        // Tapping the tab that is already on neither switches it off nor notifies, so three taps
        // give only four entries. On a switch, the old tab reports off before the new one reports
        // on.
        rig.Tap(250f, 50f);
        rig.Tap(50f, 50f);

        Assert.Equal(new[] { "Balls:False", "Backgrounds:True", "Backgrounds:False", "Balls:True" }, journal);
    }

    /// <summary>
    /// The slider spans x from 100 to 300 and values from 10 to 20. The listener is added before
    /// setUp runs, so notifications caused there would be recorded too.
    /// </summary>
    private static UiRig SliderRig(List<float> values, Action<Slider>? setUp = null) => UiRig.Start(rig =>
    {
        var rect = rig.Box("Fov", 100f, 400f, 200f, 40f);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.MinValue = 10f;
        slider.MaxValue = 20f;
        slider.FillRect = UiRig.Fill(rect, "Fill");
        slider.OnChange.Add(values.Add);
        setUp?.Invoke(slider);
    });

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_within_range()
    {
        var values = new List<float>();
        using var rig = SliderRig(values);
        var slider = rig.Scene.FindObject("Fov")!.GetComponent<Slider>()!;

        // x = 150 is a quarter of the way from 100 to 300, so the value is 10 + 0.25 × 10 = 12.5
        // at once, without a drag.
        rig.Press(150f, 420f);
        Assert.Equal(12.5f, slider.Value, 3);
        Assert.Equal(0.25f, slider.FillRect!.AnchorMax.X, 3);
        rig.MoveTo(500f, 420f);
        Assert.Equal(20f, slider.Value);
        // The pointer is now above the slider as well as left of it, yet the held slider still
        // follows and stops at its minimum of 10. The release adds no further value.
        rig.MoveTo(0f, 300f);
        rig.Release();

        Assert.Equal(new[] { 12.5f, 20f, 10f }, values);
        Assert.Equal(0f, slider.FillRect.AnchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_but_takes_values_from_code()
    {
        var values = new List<float>();
        using var rig = SliderRig(values, s => s.Interactable = false);
        var slider = rig.Scene.FindObject("Fov")!.GetComponent<Slider>()!;

        rig.Press(250f, 420f);
        rig.Release();
        Assert.Empty(values);

        // 25 is limited to 20 and the listener gets the limited value.
        slider.Value = 25f;
        // Without notification the value and the fill still move: 15 is half of the range, so the
        // anchor is at 0.5.
        slider.SetValue(15f, notify: false);

        Assert.Equal(new[] { 20f }, values);
        Assert.Equal(15f, slider.Value);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X, 3);
    }

    private static UiRig FieldRig(List<string> ended) => UiRig.Start(rig =>
    {
        var field = rig.Box("PosX", 100f, 100f, 300f, 60f).SceneObject.AddComponent<TextField>();
        field.Text = "7";
        field.OnEndEdit.Add(ended.Add);
    });

    [Fact]
    public void A_text_field_takes_typing_once_tapped_and_ends_the_edit_on_enter()
    {
        var ended = new List<string>();
        using var rig = FieldRig(ended);
        var field = rig.Scene.FindObject("PosX")!.GetComponent<TextField>()!;

        // The field has no focus yet, so this character is dropped and does not wait for the tap.
        rig.Input.Type("9");
        rig.Frame();
        Assert.Equal("7", field.Text);

        rig.Tap(200f, 130f);
        Assert.True(field.IsFocused);
        // The first backspace removes the old 7, the second removes the x, which leaves 12.5. The
        // field accepts letters, so it does no number check of its own.
        rig.Input.Type("\b12x\b.5");
        rig.Frame();
        Assert.Equal("12.5", field.Text);
        Assert.Empty(ended);

        // Enter ends the edit in the middle of the input: the 3 typed after it in the same frame
        // is ignored.
        rig.Input.Type("\n3");
        rig.Frame();

        Assert.Equal(new[] { "12.5" }, ended);
        Assert.False(field.IsFocused);
        Assert.Equal("12.5", field.Text);
    }

    /// <summary>
    /// Escape restores the text from before the edit but still reports its end. The other two ways
    /// keep what was typed.
    /// </summary>
    [Theory]
    [InlineData("press elsewhere", "78")]
    [InlineData("escape", "7")]
    [InlineData("deactivate", "78")]
    public void Leaving_a_text_field_ends_the_edit_once(string how, string expected)
    {
        var ended = new List<string>();
        using var rig = FieldRig(ended);
        var field = rig.Scene.FindObject("PosX")!.GetComponent<TextField>()!;
        rig.Tap(200f, 130f);
        rig.Input.Type("8");
        rig.Frame();

        switch (how)
        {
            case "press elsewhere":
                rig.Tap(500f, 900f);
                break;
            case "escape":
                rig.Input.Type("\u001b");
                rig.Frame();
                break;
            case "deactivate":
                field.SceneObject.SetActive(false);
                rig.Frame();
                break;
        }
        // One more frame shows that the end is not reported a second time.
        rig.Frame();

        Assert.Equal(new[] { expected }, ended);
        Assert.Equal(expected, field.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Button_click_from_code_runs_handlers_in_order_only_while_interactable()
    {
        var journal = new List<string>();
        using var rig = UiRig.Start(_ => { });
        var button = rig.Canvas.Rect.CreateChild("Ok").SceneObject.AddComponent<Button>();
        button.OnClick.Add(() => journal.Add("first"));
        button.OnClick.Add(() => journal.Add("second"));

        button.Click();
        button.Interactable = false;
        // A click from code obeys Interactable just as a pointer would, so the journal keeps its
        // two entries.
        button.Click();

        Assert.Equal(new[] { "first", "second" }, journal);
    }
}
