/*
 * Checks how raw keys, stick, focus and pointer become flags that last one frame and flags that
 * wait for a physics step. Scripted sources supply the raw state, and the tests read the results
 * from the runtime after advancing it. RunFrame(0f) passes a frame without a step, which is how
 * the two kinds of flag are told apart.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;

namespace Clump.Engine.Tests.Input;

public class ControlsTests
{
    [Fact]
    public void Frame_flags_last_one_frame_and_step_flags_until_the_end_of_the_next_step()
    {
        using var t = TestRuntime.Start();
        var keys = new ScriptedControls();
        t.Runtime.Controls.UseSource(keys);
        var controls = t.Runtime.Controls;

        keys.Buttons = ControlButton.Left | ControlButton.Tap;
        t.Runtime.RunFrame(0f);
        Assert.True(controls.Pressed(ControlButton.Left));
        Assert.True(controls.StepPressed(ControlButton.Tap));

        // Left is let go before any step has run. Its frame flag turns from pressed to released,
        // while the step flags gather both, so that a short tap between two steps is not lost.
        keys.Buttons = ControlButton.Tap;
        t.Runtime.RunFrame(0f);
        Assert.False(controls.Pressed(ControlButton.Left));
        Assert.True(controls.Released(ControlButton.Left));
        Assert.True(controls.StepPressed(ControlButton.Left));
        Assert.True(controls.StepReleased(ControlButton.Left));
        Assert.True(controls.Held(ControlButton.Tap));

        t.Step();
        Assert.False(controls.StepPressed(ControlButton.Left | ControlButton.Tap));
        Assert.False(controls.StepReleased(ControlButton.Left));
        Assert.True(controls.Held(ControlButton.Tap));
    }

    [Fact]
    public void Losing_the_window_focus_is_flagged_once_and_a_wild_stick_is_clamped()
    {
        using var t = TestRuntime.Start();
        var keys = new ScriptedControls { StickX = float.NaN };
        t.Runtime.Controls.UseSource(keys);
        t.Step();
        // NaN needs a case of its own, as clamping alone would let it through; it reads as 0,
        // while the 7 below is cut to 1.
        Assert.Equal(0f, t.Runtime.Controls.StickX);

        keys.WindowFocused = false;
        keys.StickX = 7f;
        t.Step();
        // The loss is flagged because the step before ran with the focus still held, and it is
        // gone a step later although the window stays unfocused.
        Assert.True(t.Runtime.Controls.FocusLost);
        Assert.Equal(1f, t.Runtime.Controls.StickX);
        t.Step();
        Assert.False(t.Runtime.Controls.FocusLost);
        Assert.False(t.Runtime.Controls.WindowFocused);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_does_not_lose_it()
    {
        using var t = TestRuntime.Start();
        t.Runtime.Controls.UseSource(new ScriptedControls { WindowFocused = false });
        t.Step(3);

        Assert.False(t.Runtime.Controls.FocusLost);
    }

    [Fact]
    public void Pointer_presses_are_numbered_and_their_step_flags_wait_for_a_step()
    {
        using var t = TestRuntime.Start();
        var pointer = t.Runtime.Pointer;
        // Down, up and down again over three frames without a step: two presses are counted, and
        // the step flags hold a press and a release together.
        t.Pointer.Down = true;
        t.Runtime.RunFrame(0f);
        t.Pointer.Down = false;
        t.Runtime.RunFrame(0f);
        t.Pointer.Down = true;
        t.Runtime.RunFrame(0f);

        Assert.Equal(2, pointer.PressCount);
        Assert.True(pointer.StepPressed && pointer.StepReleased);
        // A frame as long as one physics step runs that step and so clears the step flags; Held
        // remains, as it tells the present state.
        t.Runtime.RunFrame(Clock.PhysicsStep);
        Assert.False(pointer.StepPressed || pointer.StepReleased);
        Assert.True(pointer.Held);
    }
}
