/*
 * Runs an engine with a null renderer and in-memory settings for the tween tests: the constructor
 * registers both scenes, then loads the first, and Step drives the frames.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

/// <summary>A headless engine with two empty scenes, stepped by hand in frames of a quarter second.</summary>
internal sealed class TweenScene : IDisposable
{
    /// <summary>
    /// A quarter has an exact binary form, so sums of frames carry no rounding and tests can
    /// compare for equality.
    /// </summary>
    public const float Frame = 0.25f;

    public TweenScene()
    {
        Log = new Log();
        Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(Log), Log, "assets"));
        Runtime.Scenes.Register("First", _ => { });
        Runtime.Scenes.Register("Second", _ => { });
        Runtime.LoadNow("First");
    }

    public Runtime Runtime { get; }

    public Log Log { get; }

    public Scene Scene => Runtime.Scene;

    public Clock Clock => Runtime.Clock;

    /// <summary>
    /// Looked up through the current scene on each read, so after LoadOtherScene it asks for the
    /// new scene's manager.
    /// </summary>
    public TweenManager Tweens => TweenManager.GetSharedInstance(Scene);

    public SceneObject Add(string name = "Target") => new(Scene, name);

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            Runtime.RunFrame(seconds);
    }

    public void LoadOtherScene() => Runtime.LoadNow(Scene.Name == "First" ? "Second" : "First");

    public void Dispose() => Runtime.Dispose();
}
