using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.Scenes;
using Clump.Services.Publisher;

namespace Clump.Game.Tests.Menus;

public class LoadingSceneTests
{
    private const float Frame = 1f / 60f;

    private sealed class Rig : IDisposable
    {
        public Rig(string cohort, string language = "EN")
        {
            var log = new Log();
            // Set before the scene loads, because the choice is made once, when the load starts.
            Publisher.Cohort = cohort;
            Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root) { Language = language });
            // Registered first on purpose: registration order gives the scene index, and one test
            // expects this scene at index 0.
            Runtime.Scenes.Register(LoadingSceneBuilder.SceneName, new LoadingSceneBuilder(Publisher).Build);
            Runtime.Scenes.Register(GameSceneBuilder.SceneName, _ => { });
            Runtime.Scenes.Register(MainSceneBuilder.SceneName, _ => { });
            Runtime.LoadNow(LoadingSceneBuilder.SceneName);
            Loading = Runtime.Scene.FindComponent<LoadingScene>()!;
        }

        public RecordingPublisherServices Publisher { get; } = new();

        public Runtime Runtime { get; }

        public LoadingScene Loading { get; }

        /// <summary>
        /// Read from the runtime on each call, so it follows the switch, whereas Loading keeps the
        /// component found at the start.
        /// </summary>
        public string Scene => Runtime.Scene.Name;

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
                Runtime.RunFrame(Frame);
        }

        public void Dispose() => Runtime.Dispose();
    }

    [Theory]
    [InlineData("3star system", "MainScene")]
    [InlineData("", "GameScene")]
    [InlineData("SkinSystem", "GameScene")]
    [InlineData("speedup", "GameScene")]
    public void The_cohort_chooses_the_scene_that_follows_the_loading_screen(string cohort, string next)
    {
        using var rig = new Rig(cohort);

        // 150 frames are 2.5 seconds, well past the load and the one-second hold.
        rig.Step(150);

        Assert.Equal(next, rig.Scene);
    }

    [Fact]
    public void The_loading_screen_stays_a_second_after_the_next_scene_is_ready_then_lets_it_in()
    {
        using var rig = new Rig("", "JA");
        // Taken before stepping, while the loading scene is still the current one.
        var caption = rig.Loading.LoadingText!;
        var fill = rig.Loading.ProgressFill!;
        rig.Step();
        Assert.Equal("読み込み中…", caption.Text);
        var frames = 1;
        // Progress of 0.9 marks the next scene as ready but not yet let in; the hold is counted
        // from here.
        while (rig.Loading.Load!.Progress < 0.9f)
        {
            rig.Step();
            frames++;
        }
        Assert.True(frames < 10, $"the load took {frames} frames");
        rig.Step();
        // The bar shows the load's progress one frame later, hence the extra step.
        Assert.InRange(fill.AnchorMax.X, 0.89f, 0.92f);

        // With the step above this makes 57 frames, or 0.95 seconds since ready, so the screen
        // must still be up.
        rig.Step(56);
        Assert.Equal(LoadingSceneBuilder.SceneName, rig.Scene);
        Assert.DoesNotContain(rig.Runtime.Log.Lines, l => l.Contains("Loading End", StringComparison.Ordinal));
        Assert.InRange(fill.AnchorMax.X, 0.97f, 1f);

        // Now 62 frames, about 1.03 seconds, so the switch has happened and was logged once.
        rig.Step(5);
        Assert.Equal(GameSceneBuilder.SceneName, rig.Scene);
        Assert.Single(rig.Runtime.Log.Lines, l => l.Contains("Loading End", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cohort_reported_after_the_load_started_does_not_change_the_scene()
    {
        using var rig = new Rig("");
        // One frame is enough to start the load and fix the choice of scene.
        rig.Step();

        rig.Publisher.Cohort = "3star system";
        rig.Step(150);

        Assert.Equal(GameSceneBuilder.SceneName, rig.Scene);
    }

    [Fact]
    public void The_loading_scene_is_the_first_of_the_build()
    {
        using var rig = new Rig("");
        Assert.Equal(LoadingSceneBuilder.SceneName, rig.Runtime.Scenes.NameOf(0));
    }
}
