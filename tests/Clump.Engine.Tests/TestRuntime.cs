using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Engine.Tests;

/// <summary>A headless engine with a scripted pointer and a manual clock, for step-by-step scene tests.</summary>
public sealed class TestRuntime : IDisposable
{
    public const string SceneName = "Test";

    private TestRuntime(string assetRoot, int seed, int physicsThreads)
    {
        Pointer = new ScriptedPointer();
        Log = new Log();
        Settings = SettingsStore.InMemory(Log);
        Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(pointer: Pointer), Settings, Log, assetRoot)
        {
            Seed = seed,
            PhysicsThreads = physicsThreads,
        });
    }

    public Runtime Runtime { get; }

    public ScriptedPointer Pointer { get; }

    public Log Log { get; }

    public SettingsStore Settings { get; }

    public Scene Scene => Runtime.Scene;

    /// <summary>Starts a runtime whose scene "Test" is built by <paramref name="build"/>, already loaded.</summary>
    public static TestRuntime Start(Action<Scene>? build = null, string assetRoot = "assets", int seed = 0, int physicsThreads = 1)
    {
        var t = new TestRuntime(assetRoot, seed, physicsThreads);
        t.Runtime.Scenes.Register(SceneName, build ?? (_ => { }));
        t.Runtime.LoadNow(SceneName);
        return t;
    }

    /// <summary>Runs one frame of exactly one physics step (0.02 s).</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.RunFrame(Clock.PhysicsStep);
    }

    /// <summary>Runs frames of the given length.</summary>
    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Runtime.RunFrame(seconds);
    }

    public void Dispose() => Runtime.Dispose();
}
