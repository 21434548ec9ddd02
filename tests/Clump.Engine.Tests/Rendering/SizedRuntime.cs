/*
 * Starts a runtime on a backend without a window, with in-memory settings, and loads an empty
 * scene at once so that Scene is ready for a test to fill. Disposing it disposes the runtime.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Engine.Tests.Rendering;

/// <summary>A headless engine whose virtual screen has a chosen size, for camera maths.</summary>
internal sealed class SizedRuntime : IDisposable
{
    private SizedRuntime(int width, int height)
    {
        Log = new Log();
        Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(width, height), SettingsStore.InMemory(Log), Log, "assets"));
        Runtime.Scenes.Register("Test", _ => { });
        Runtime.LoadNow("Test");
    }

    public Runtime Runtime { get; }

    public Log Log { get; }

    public Scene Scene => Runtime.Scene;

    public static SizedRuntime Start(int width = 540, int height = 960) => new(width, height);

    public void Dispose() => Runtime.Dispose();
}
