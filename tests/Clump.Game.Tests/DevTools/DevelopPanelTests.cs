/*
 * Exercises the developer panel in a running stage: what it shows on opening, how its stage and
 * gem buttons work, and what its switches change. Tests write settings before the start, open the
 * panel through DevPanelFixture, then press buttons or flip switches and look at the settings
 * store, the log and the game objects. The chosen stage lives in the panel until StartButton
 * stores it, whereas gem buttons and switches write to the store at once. Start and reset also
 * load a new scene, which is why those tests step a frame before checking it.
 */
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.DevTools;
using Clump.Game.SavedState;

namespace Clump.Game.Tests.DevTools;

public class DevelopPanelTests
{
    [Fact]
    public void Opening_marks_the_overrides_live_and_shows_the_stored_switches_cohort_stage_and_camera()
    {
        // Only two switches are stored as on, so the others must come up off for want of a key.
        using var f = DevPanelFixture.Start(settings: s =>
        {
            s.SetInt("Stage", 7);
            s.SetInt("ThumbShow", 1);
            s.SetInt("BGColor", 1);
            s.SetString("HexBGColor", "#FF0000");
        }, services: s => s.Publisher.Cohort = "speedup");
        // The panel object exists from the start of the game but stays hidden until it is opened.
        Assert.False(f.Game.m_DevPanelObject!.SceneObject.ActiveSelf);

        var panel = DevPanelFixture.Open(f);

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(f.Game.IsCM);
        // Opening also stores the CM key, not just the flag in the game; the next start uses that
        // key to decide whether the stored overrides apply.
        Assert.Equal(1, SaveKeys.CM.Read(f.Settings));
        // Values pair with the switches by position: the second is ThumbShow and the fourth
        // BGColor, the two stored as 1.
        Assert.Equal([false, true, false, true, false, false, false],
            new[] { panel.playerHideToggle, panel.thumbHideToggle, panel.UIHideToggle, panel.bgColorChangeToggle, panel.flColorChangeToggle, panel.CameraSettingToggle, panel.FPSToggle }.Select(t => t!.IsOn));
        Assert.Equal(new Engine.Core.Rgba(1f, 0f, 0f), panel.BackgroundImage!.Color);
        Assert.Equal("speedup", panel.currentABTest!.Text);
        Assert.Equal("7", panel.m_stageNum!.Text);
        // No camera key is stored, so the fields show where the rig stands: position (0, 20, -1)
        // and angles (35, 0, 0).
        Assert.Equal(["0", "20", "-1", "35", "0", "0"],
            new[] { panel.pos_XField, panel.pos_YField, panel.pos_ZField, panel.rot_XField, panel.rot_YField, panel.rot_ZField }.Select(t => t!.Text));
        Assert.Equal("FOV : 60", panel.fovValueLabel!.Text);
        Assert.Equal(60f, panel.fovslider!.Value);
        // The camera switch is off, so its controls cannot be used.
        Assert.False(panel.fovslider.Interactable);
        Assert.False(panel.pos_XField!.Interactable);
        // Showing the stored state runs no handler.
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("Change :", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover both ends of the range. Stage 7 less 10 would be -3 and is held at 1, and 1
    /// less 1 is held at 1 too. Near the top, adding 10 to int.MaxValue - 3 would overflow and is
    /// held at int.MaxValue instead of wrapping to a negative stage.
    /// </summary>
    [Theory]
    [InlineData(7, "Down10", 1)]
    [InlineData(12, "Down10", 2)]
    [InlineData(1, "Down1", 1)]
    [InlineData(5, "Down1", 4)]
    [InlineData(1, "Up1", 2)]
    [InlineData(995, "Up10", 1005)]
    [InlineData(int.MaxValue - 3, "Up10", int.MaxValue)]
    public void Stage_buttons_step_the_chosen_stage_never_below_one(int stage, string button, int expected)
    {
        using var f = DevPanelFixture.Start(settings: s => s.SetInt("Stage", stage));
        var panel = DevPanelFixture.Open(f);

        // The last arm catches any other name, so a misspelt button in a new row would silently
        // press Up10Button.
        Action press = button switch
        {
            "Down10" => panel.Down10Button,
            "Down1" => panel.Down1Button,
            "Up1" => panel.Up1Button,
            _ => panel.Up10Button,
        };
        press();

        Assert.Equal(expected, panel.ChosenStage);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.m_stageNum!.Text);
        // Stepping changes only the panel's choice; the saved stage keeps its old value until
        // StartButton is pressed.
        Assert.Equal(stage, SaveKeys.Stage.Read(f.Settings));
    }

    [Fact]
    public void Start_stores_the_chosen_stage_and_starts_over_from_the_first_scene()
    {
        using var f = DevPanelFixture.Start(settings: s => s.SetInt("Stage", 3));
        var panel = DevPanelFixture.Open(f);
        var before = f.Runtime.Scene;
        panel.Up10Button();

        // Stores 3 + 10 = 13 and asks for the first scene, which is in place after the next step.
        // The CM key survives, so overrides still apply after this restart.
        panel.StartButton();
        f.Step();

        Assert.Equal(13, SaveKeys.Stage.Read(f.Settings));
        Assert.NotSame(before, f.Runtime.Scene);
        Assert.Equal(0, f.Runtime.Scene.BuildIndex);
        Assert.Equal(1, SaveKeys.CM.Read(f.Settings));
    }

    [Fact]
    public void Reset_leaves_only_stage_one_and_starts_over()
    {
        using var f = DevPanelFixture.Start(settings: s =>
        {
            s.SetInt("Stage", 30);
            s.SetInt("GemCount", 40);
            s.SetFloat("PosX", 3f);
        });
        var panel = DevPanelFixture.Open(f);

        panel.StageReset();
        f.Step();

        // Comparing the complete snapshot shows that the CM key written by opening the panel is
        // wiped as well, along with the gems and the camera position.
        Assert.Equal(new Dictionary<string, object> { ["Stage"] = 1 }, f.Settings.Snapshot());
        Assert.Equal(0, f.Runtime.Scene.BuildIndex);
    }

    [Theory]
    [InlineData(true, 999)]
    [InlineData(false, 0)]
    public void Gem_buttons_set_the_gems_and_refresh_the_interface_gem_label(bool many, int gems)
    {
        using var f = DevPanelFixture.Start(settings: s => s.SetInt("GemCount", 40));
        var panel = DevPanelFixture.Open(f);
        // The label is attached after the panel was opened, so the gem buttons must look it up
        // when pressed.
        f.Ui.gemLabel = f.Ui.SceneObject.AddComponent<RichLabel>();

        if (many)
            panel.Gem999();
        else
            panel.Gem0();

        Assert.Equal(gems, SaveKeys.GemCount.Read(f.Settings));
        Assert.Equal(gems.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.gemLabel.Text);
    }

    [Fact]
    public void Switch_handlers_store_their_key_log_their_change_and_act_on_the_game_at_once()
    {
        using var f = DevPanelFixture.Start();
        var panel = DevPanelFixture.Open(f);
        var lead = f.Game.m_AddBlockList[0].GetComponent<Renderer>()!;

        // Assigning IsOn runs the switch's handler, just as a click on it would; the assertions
        // below depend on that.
        panel.playerHideToggle!.IsOn = true;
        panel.thumbHideToggle!.IsOn = true;
        panel.UIHideToggle!.IsOn = true;
        panel.FPSToggle!.IsOn = true;

        // The default of 0 differs from the expected 1, so a missing key would fail the test.
        Assert.Equal([1, 1, 1, 1], new[] { "PlayerShow", "ThumbShow", "UIShow", "FPSShow" }.Select(k => f.Settings.GetInt(k, 0)));
        Assert.Contains("[info] OnPlayerHideChange :True", f.Log.Lines);
        Assert.Contains("[info] OnFPSHideChange :True", f.Log.Lines);
        Assert.True(f.Game.playerMarker!.ActiveSelf);
        // With PlayerShow at 1 the marker is shown and the block's renderer is off: the marker
        // takes the place of the blocks.
        Assert.False(lead.Enabled);
        Assert.True(f.Game.ThumbImage!.SceneObject.ActiveSelf);
        // UIShow works the other way round from what its name suggests: 1 turns the canvas off and
        // 0 turns it back on.
        Assert.False(f.Game.UICanvas!.Enabled);
        Assert.True(f.Game.FPSObject!.ActiveSelf);
        Assert.True(f.Ui.m_tempBlockCountText!.SceneObject.ActiveSelf);

        panel.playerHideToggle.IsOn = false;
        panel.UIHideToggle.IsOn = false;

        // The default of 9 tells a stored 0 from a key that was never written or was removed.
        Assert.Equal(0, f.Settings.GetInt("PlayerShow", 9));
        Assert.Contains("[info] OnUIHideChange :False", f.Log.Lines);
        Assert.False(f.Game.playerMarker.ActiveSelf);
        Assert.True(lead.Enabled);
        Assert.True(f.Game.UICanvas.Enabled);
    }

    [Fact]
    public void Colour_switches_only_store_their_key()
    {
        using var f = DevPanelFixture.Start();
        var panel = DevPanelFixture.Open(f);
        var camera = f.Rig.GetComponentInChildren<Camera>()!;
        var sky = camera.BackgroundColor;

        panel.bgColorChangeToggle!.IsOn = true;
        panel.flColorChangeToggle!.IsOn = true;

        Assert.Equal(1, f.Settings.GetInt("BGColor", 0));
        Assert.Equal(1, f.Settings.GetInt("FloorColor", 0));
        // The sky keeps its colour because the switch merely permits the override; the colour
        // itself is applied by a pick made while the switch is on, or at the next start.
        Assert.Equal(sky, camera.BackgroundColor);
        Assert.Contains("[info] OnBackgroundColorChange :True", f.Log.Lines);
    }

    [Fact]
    public void Back_closes_the_panel()
    {
        using var f = DevPanelFixture.Start();
        var panel = DevPanelFixture.Open(f);

        panel.BackButton();

        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
