/*
 * Checks that a focused TextField keeps keys from the runtime's controls. The scripted buttons
 * stay down during and after the edit, so only the field's state changes what the controls report.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

public sealed class TypingTakesTheKeysTests
{
    [Fact]
    public void While_a_field_is_focused_no_key_counts_as_a_control_and_after_the_edit_they_do_again()
    {
        TextField? field = null;
        using var t = TestRuntime.Start(scene =>
        {
            var canvas = new SceneObject(scene, "Canvas").AddComponent<Canvas>();
            field = canvas.Rect.CreateChild("Field").SceneObject.AddComponent<TextField>();
        });
        var keys = new ScriptedControls();
        t.Runtime.Controls.UseSource(keys);
        t.Frames(1);
        field!.Focus();

        keys.Buttons = ControlButton.Tap | ControlButton.Pause | ControlButton.Left | ControlButton.F1;
        t.Frames(1);
        Assert.False(t.Runtime.Controls.Held(ControlButton.Tap | ControlButton.Pause | ControlButton.Left | ControlButton.F1));

        field.EndEdit();
        // The buttons were not released in between, yet Pause counts as newly pressed: held keys
        // start afresh once the edit ends.
        t.Frames(1);
        Assert.True(t.Runtime.Controls.Pressed(ControlButton.Pause));
        Assert.True(t.Runtime.Controls.Held(ControlButton.F1));
    }
}
