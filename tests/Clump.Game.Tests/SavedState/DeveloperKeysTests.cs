/*
 * Checks the saved-settings keys against an in-memory store, without running the game. One test
 * fills the store with developer overrides and ordinary progress, runs the quit clean-up and
 * compares the complete snapshot, so a key wrongly kept is caught as surely as one wrongly
 * removed. The other reads typed keys from an empty store to pin their defaults.
 */
using Clump.Engine.Core;
using Clump.Engine.Storage;
using Clump.Game.SavedState;

namespace Clump.Game.Tests.SavedState;

public class DeveloperKeysTests
{
    [Fact]
    public void Quit_switches_the_overrides_off_and_keeps_the_camera_coordinates()
    {
        var log = new Log();
        var store = SettingsStore.InMemory(log);
        foreach (var key in new[] { "CM", "PlayerShow", "ThumbShow", "UIShow", "BGColor", "FloorColor", "CameraPosChange", "FPSShow" })
            store.SetInt(key, 1);
        store.SetString("HexBGColor", "#FF0000");
        store.SetString("HexFLColor", "#00FF00");
        store.SetFloat("CMFov", 30f);
        store.SetFloat("PosX", 4f);
        store.SetFloat("RotZ", 10f);
        store.SetInt("Stage", 12);

        DeveloperKeys.ClearOnQuit(store, log);

        // Six switches stay as 0, while CameraPosChange, FPSShow, both Hex colours and CMFov must
        // be gone from the store altogether. PosX, RotZ and Stage keep their values.
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["BGColor"] = 0, ["CM"] = 0, ["FloorColor"] = 0, ["PlayerShow"] = 0, ["PosX"] = 4f, ["RotZ"] = 10f,
                ["Stage"] = 12, ["ThumbShow"] = 0, ["UIShow"] = 0,
            },
            store.Snapshot());
        Assert.Equal("[info] GameManager End", log.Lines[^1]);
    }

    [Fact]
    public void Keys_read_their_defaults_from_a_fresh_store()
    {
        var store = SettingsStore.InMemory();

        Assert.Equal(1, SaveKeys.Stage.Read(store));
        Assert.Equal(1, SaveKeys.Vibration.Read(store));
        Assert.Equal(0, SaveKeys.GemCount.Read(store));
        Assert.Equal(1, SaveKeys.Star.For(12).Read(store));
        Assert.Equal("Star_12", SaveKeys.Star.For(12).Name);
        Assert.Equal(0, SaveKeys.BallState.For(3).Read(store));
        // PosY takes its default from the caller, unlike the keys above, which bring their own.
        Assert.Equal(17.5f, SaveKeys.PosY.Read(store, 17.5f));
        Assert.Equal("", SaveKeys.HexBGColor.Read(store));
    }
}
