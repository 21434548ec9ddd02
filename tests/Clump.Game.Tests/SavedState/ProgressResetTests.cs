/*
 * Checks that a progress reset wipes the store down to stage one and returns to the first scene.
 * The runtime is built on a null renderer with two empty scenes, and shares its store with the
 * test.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.SavedState;

namespace Clump.Game.Tests.SavedState;

public class ProgressResetTests
{
    [Fact]
    public void Reset_leaves_only_stage_one_and_goes_back_to_the_first_scene()
    {
        var log = new Log();
        var store = SettingsStore.InMemory(log);
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), store, log, "assets"));
        // Registration order matters: Loading comes first and so has build index 0, which the last
        // assertion expects.
        runtime.Scenes.Register("Loading", _ => { });
        runtime.Scenes.Register("GameScene", _ => { });
        runtime.LoadNow("GameScene");
        store.SetInt("Stage", 40);
        store.SetInt("GemCount", 999);
        store.SetInt("BallState_3", 1);
        store.SetInt("Vibration", 0);

        ProgressReset.Run(runtime);
        runtime.RunFrame(0.02f);

        Assert.Equal(new Dictionary<string, object> { ["Stage"] = 1 }, store.Snapshot());
        // The stored 0 is gone, so the read falls back to the default of 1.
        Assert.Equal(1, SaveKeys.Vibration.Read(store));
        Assert.Equal(0, runtime.Scene.BuildIndex);
    }
}
