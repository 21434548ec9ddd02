/*
 * Checks how overrides saved by the developer panel take effect when the game starts, without the
 * panel being opened in the test. The CM key is the gate: with it at 1 the stored switches,
 * colours and camera values are applied, with it at 0 the same values are ignored. Everything
 * writes one full set of overrides so that both cases differ in that key alone. The later tests
 * look at single overrides, including the two markers that must keep following something while the
 * game runs.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Game.Tests.DevTools;

public class OverridesAtStartTests
{
    /// <summary>
    /// PosY, RotY and RotZ are left out on purpose of the assertions that follow: they show what
    /// happens to coordinates without a stored value. One colour has a # and the other has none,
    /// and both forms must be understood.
    /// </summary>
    private static void Everything(SettingsStore s, int cm)
    {
        s.SetInt("CM", cm);
        foreach (var key in new[] { "PlayerShow", "ThumbShow", "UIShow", "FPSShow", "BGColor", "FloorColor", "CameraPosChange" })
            s.SetInt(key, 1);
        s.SetString("HexBGColor", "#FF0000");
        s.SetString("HexFLColor", "00FF00");
        s.SetFloat("CMFov", 35f);
        s.SetFloat("PosX", 2f);
        s.SetFloat("PosZ", -6f);
        s.SetFloat("RotX", 50f);
    }

    [Fact]
    public void With_the_panel_opened_in_this_run_every_stored_override_applies_at_the_next_start()
    {
        using var f = DevPanelFixture.Start(settings: s => Everything(s, cm: 1));
        f.Step();
        var camera = f.Rig.GetComponentInChildren<Camera>()!;

        Assert.True(f.Game.IsCM);
        Assert.True(f.Game.playerMarker!.ActiveSelf);
        // PlayerShow hides the blocks' own renderers while the marker stands in view.
        Assert.False(f.Game.m_AddBlockList[0].GetComponent<Renderer>()!.Enabled);
        Assert.True(f.Game.IsThumb);
        Assert.True(f.Game.ThumbImage!.SceneObject.ActiveSelf);
        Assert.False(f.Game.UICanvas!.Enabled);
        Assert.True(f.Game.FPSObject!.ActiveSelf);
        Assert.Equal(new Rgba(1f, 0f, 0f), camera.BackgroundColor);
        // The background colour goes to the sea material as well as to the camera, so the two stay
        // matched.
        Assert.Equal(new Rgba(1f, 0f, 0f), f.Game.BGSeaMat!.Color);
        Assert.Equal(new Rgba(0f, 1f, 0f), f.Game.levelList[0].Find("Floor")!.GetComponent<Renderer>()!.Material.Color);
        // The stored field of view wins over the camera's base one.
        Assert.Equal(35f, camera.FieldOfView);
        // X and Z come from the store, while Y has no key and keeps the rig's 20. Likewise 50
        // replaces the usual 35 degrees around X and the other angles stay 0.
        Near.Equal(new Vector3(2f, 20f, -6f), f.Rig.Transform.Position);
        Near.Equal(new Vector3(50f, 0f, 0f), f.Rig.Transform.EulerAngles);
    }

    [Fact]
    public void Without_the_panel_opened_since_the_last_quit_nothing_applies()
    {
        using var f = DevPanelFixture.Start(settings: s => Everything(s, cm: 0));
        f.Step();

        Assert.False(f.Game.IsCM);
        Assert.False(f.Game.playerMarker!.ActiveSelf);
        Assert.True(f.Game.m_AddBlockList[0].GetComponent<Renderer>()!.Enabled);
        Assert.False(f.Game.ThumbImage!.SceneObject.ActiveSelf);
        Assert.True(f.Game.UICanvas!.Enabled);
        Assert.False(f.Game.FPSObject!.ActiveSelf);
        // These are the base camera values, 60 degrees at (0, 20, -1), although 35 degrees and
        // another position are stored.
        Assert.Equal(60f, f.Rig.GetComponentInChildren<Camera>()!.FieldOfView);
        Near.Equal(new Vector3(0f, 20f, -1f), f.Rig.Transform.Position);
    }

    [Fact]
    public void A_colour_switch_on_without_a_picked_colour_makes_the_surface_white()
    {
        using var f = DevPanelFixture.Start(settings: s =>
        {
            s.SetInt("CM", 1);
            // The switch is stored without HexBGColor, so there is no valid code to parse and the
            // colour falls back to white with a log line.
            s.SetInt("BGColor", 1);
        });
        f.Step();

        Assert.Equal(Rgba.White, f.Rig.GetComponentInChildren<Camera>()!.BackgroundColor);
        Assert.Contains(f.Log.Lines, l => l.Contains("hex value is in the wrong format", StringComparison.Ordinal));
    }

    [Fact]
    public void The_finger_marker_follows_the_pointer_while_shown()
    {
        using var f = DevPanelFixture.Start(settings: s =>
        {
            s.SetInt("CM", 1);
            s.SetInt("ThumbShow", 1);
        });
        var before = f.Game.ThumbImage!.Transform.LocalPosition;

        // Pointer y counts down from the top, so 240 lies 480 - 240 = 240 pixels above the centre
        // of the window. The marker's own Z must stay as it was.
        f.MoveTo(405f, 240f);
        f.Step();

        // 540 × 960 shows the 1080 × 1920 canvas at half size: 135 pixels right of and 240 above the centre.
        Near.Equal(new Vector3(270f, 480f, before.Z), f.Game.ThumbImage.Transform.LocalPosition);
    }

    [Fact]
    public void The_player_marker_stays_under_the_middle_of_the_group_as_its_blocks_steer()
    {
        using var f = DevPanelFixture.Start(settings: s =>
        {
            s.SetInt("CM", 1);
            s.SetInt("PlayerShow", 1);
        });
        f.Tap();
        f.Press(270f);
        f.Step();
        // The drag runs from the window's middle at 270 to 420, and 30 frames give the blocks time
        // to move across.
        f.MoveTo(420f);
        f.Step(30);

        var blocks = f.Members();
        var middle = blocks.Aggregate(Vector3.Zero, (sum, b) => sum + b.Transform.Position) / blocks.Count;
        // Guards against an empty success: if the group had not moved, a marker left at the centre
        // would match it too.
        Assert.True(middle.X > 1f);
        Assert.Equal(middle.X, f.Game.playerMarker!.Transform.Position.X, 2);
        Assert.Equal(middle.Z, f.Game.playerMarker.Transform.Position.Z, 2);
    }
}
