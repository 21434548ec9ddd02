/*
 * Checks that a crash in the middle of a frame still leaves the player's settings on disk. A
 * component writes a setting and then throws out of RunFrame; the test hands that error to
 * CrashSave.Run and looks at the exit code, the log and the file. The same path runs once with a
 * quit that works and once with a quit that throws as well.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public sealed class CrashSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clump-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test itself never creates the folder, so it may be missing if saving failed.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private sealed class Failing : Component
    {
        public bool FailOnQuit { get; init; }

        protected override void OnFrame()
        {
            // Must come before the throw: this is the write that has to survive.
            Runtime.Settings.SetInt("GemCount", 77);
            throw new InvalidOperationException("broken component");
        }

        protected override void OnQuit()
        {
            if (FailOnQuit)
                throw new InvalidOperationException("broken quit");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_error_mid_frame_is_logged_and_what_the_frame_wrote_is_saved_even_when_quitting_fails_too(bool failOnQuit)
    {
        var file = Path.Combine(_folder, "settings.json");
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), new SettingsStore(file, log), log, "assets"));
        runtime.Scenes.Register("Test", scene => new SceneObject(scene, "bad").Attach(new Failing { FailOnQuit = failOnQuit }));
        runtime.LoadNow("Test");

        var error = Assert.Throws<InvalidOperationException>(() => runtime.RunFrame(1f / 60f));
        var exit = CrashSave.Run(runtime, error);

        Assert.Equal(1, exit);
        // A second store reads the file anew, so the 77 can only come from disk and not from the
        // first store's memory.
        Assert.Equal(77, new SettingsStore(file, new Log()).GetInt("GemCount"));
        Assert.Contains(log.Lines, l => l.StartsWith("[error] unexpected error, the game ends: System.InvalidOperationException: broken component", StringComparison.Ordinal));
        // Compares both ways: the line must be there when quitting threw and absent when it did
        // not.
        Assert.Equal(failOnQuit, log.Lines.Any(l => l.Contains("quitting after the error failed too")));
    }
}
