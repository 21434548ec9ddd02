/*
 * Covers the camera part of the developer panel: the switch that unlocks it, the six position and
 * angle fields, and the field of view slider. Open starts a stage and turns the camera switch on,
 * which makes the controls usable. A valid entry goes both to the settings store and to the live
 * camera rig, and a text that is no finite number goes to neither. Some tests call the handlers
 * directly, others work the control to show that it is wired to its handler.
 */
using System.Numerics;
using Clump.Engine.Rendering;
using Clump.Game.DevTools;

namespace Clump.Game.Tests.DevTools;

public class PanelCameraTests
{
    /// <summary>
    /// The caller has to dispose F; the tests do so through a using variable, since a tuple cannot
    /// be disposed as a whole.
    /// </summary>
    private static (GameFixture F, DevelopPanel Panel) Open()
    {
        var f = DevPanelFixture.Start();
        var panel = DevPanelFixture.Open(f);
        panel.CameraSettingToggle!.IsOn = true;
        return (f, panel);
    }

    [Fact]
    public void The_camera_switch_stores_its_key_and_makes_the_controls_usable()
    {
        var (f, panel) = Open();
        using var _ = f;

        Assert.Equal(1, f.Settings.GetInt("CameraPosChange", 0));
        Assert.True(panel.fovslider!.Interactable);
        Assert.True(panel.rot_ZField!.Interactable);

        // Turning the switch off locks the controls again, so the lock follows the switch in both
        // directions.
        panel.CameraSettingToggle!.IsOn = false;
        Assert.False(panel.rot_ZField.Interactable);
        Assert.Contains("[info] OnCameraPositionChange :False", f.Log.Lines);
    }

    [Fact]
    public void Each_field_stores_its_number_and_moves_that_coordinate_of_the_rig_only()
    {
        var (f, panel) = Open();
        using var _ = f;

        panel.OnPosXChange("4.5");
        // Spaces around a number are accepted.
        panel.OnPosYChange(" 30 ");
        panel.OnRotYChange("-20");

        Near.Equal(new Vector3(4.5f, 30f, -1f), f.Rig.Transform.Position);
        // The rig reports -20 degrees as 360 - 20 = 340, while the store keeps the typed -20. The
        // looser tolerance allows for rounding in the conversion of the angles.
        Near.Equal(new Vector3(35f, 340f, 0f), f.Rig.Transform.EulerAngles, 1e-2f);
        Assert.Equal(4.5f, f.Settings.GetFloat("PosX", 0f));
        Assert.Equal(30f, f.Settings.GetFloat("PosY", 0f));
        Assert.Equal(-20f, f.Settings.GetFloat("RotY", 0f));
    }

    /// <summary>
    /// A comma must not pass as a group separator, which would turn "3,5" into 35. NaN and Infinity
    /// can be parsed as floats in .NET, so parsing alone is not enough to reject them.
    /// </summary>
    [Theory]
    [InlineData("3,5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("")]
    [InlineData("twelve")]
    public void Text_that_is_not_a_number_changes_neither_key_nor_rig(string text)
    {
        var (f, panel) = Open();
        using var _ = f;
        var position = f.Rig.Transform.Position;
        var angles = f.Rig.Transform.EulerAngles;

        panel.OnPosXChange(text);
        panel.OnRotZChange(text);

        Assert.Equal(position, f.Rig.Transform.Position);
        Assert.Equal(angles, f.Rig.Transform.EulerAngles);
        // The key must be absent altogether: a rejected text may not leave a default value behind.
        Assert.False(f.Settings.HasKey("PosX"));
        Assert.False(f.Settings.HasKey("RotZ"));
    }

    [Fact]
    public void The_field_of_view_slider_sets_the_camera_the_readout_and_the_key()
    {
        var (f, panel) = Open();
        using var _ = f;

        // Setting the value runs the slider's handler, which updates the camera, the readout and
        // the store together.
        panel.fovslider!.Value = 35f;

        Assert.Equal(35f, f.Rig.GetComponentInChildren<Camera>()!.FieldOfView);
        Assert.Equal("FOV : 35", panel.fovValueLabel!.Text);
        Assert.Equal(35f, f.Settings.GetFloat("CMFov", 0f));
    }

    [Fact]
    public void Typing_into_a_field_ends_in_its_handler()
    {
        var (f, panel) = Open();
        using var _ = f;
        var field = panel.pos_ZField!;

        // Goes through focus, text and end of edit instead of calling the handler, so this fails
        // if the field is not connected to it.
        field.Focus();
        field.Text = "12";
        field.EndEdit();

        Assert.Equal(12f, f.Rig.Transform.Position.Z, 3);
        Assert.Equal(12f, f.Settings.GetFloat("PosZ", 0f));
    }
}
