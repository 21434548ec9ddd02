/*
 * Checks when settings reach the disk and what happens when they cannot. Start builds a runtime
 * whose one scene object runs the test's action in each frame, and the tests drive RunFrame by
 * hand. They read the result through a second SettingsStore, so values held in memory cannot hide
 * a missing write. xUnit makes a new instance of the class for each case, so the folder and the
 * log start empty each time.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Engine.Tests.Core;

namespace Clump.Engine.Tests.Storage;

public sealed class FrameSavingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Loading the scene does not run the action yet, so the first RunFrame is frame 1.
    /// </summary>
    private Runtime Start(Action<Recorder> onFrame)
    {
        var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), new SettingsStore(SettingsPath, _log), _log, "assets"));
        runtime.Scenes.Register("Test", scene => new SceneObject(scene, "writer").Attach(new Recorder { OnFrameAction = onFrame }));
        runtime.LoadNow("Test");
        return runtime;
    }

    [Fact]
    public void A_value_written_in_a_frame_is_on_disk_when_the_frame_ends_and_a_frame_aborted_midway_keeps_it()
    {
        var frame = 0;
        var runtime = Start(r =>
        {
            frame++;
            r.Runtime.Settings.SetInt("Stage", 10 + frame);
            r.Runtime.Settings.SetInt("GemCount", frame);
            // Thrown after both sets: 13 and 3 exist in memory only, and the disk still has 12 and
            // 2 from frame 2.
            if (frame == 3)
                throw new InvalidOperationException("the process dies here");
        });

        runtime.RunFrame(1f / 60f);
        runtime.RunFrame(1f / 60f);
        Assert.Throws<InvalidOperationException>(() => runtime.RunFrame(1f / 60f));

        // No quit, no dispose: what is on disk is what a killed process leaves.
        var disk = new SettingsStore(SettingsPath, new Log());
        Assert.Equal(12, disk.GetInt("Stage"));
        Assert.Equal(2, disk.GetInt("GemCount"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void A_frame_that_changes_nothing_writes_nothing()
    {
        var runtime = Start(r => r.Runtime.Settings.SetInt("Stage", 4));
        runtime.RunFrame(1f / 60f);
        File.Delete(SettingsPath);

        // Sets the same 4 again, which is no change, so the deleted file must not come back.
        runtime.RunFrame(1f / 60f);

        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void A_write_failing_frame_after_frame_is_logged_once_and_lands_when_the_disk_takes_it_again()
    {
        var frame = 0;
        var runtime = Start(r => r.Runtime.Settings.SetInt("Stage", ++frame));
        // A directory where the temp file belongs makes each write fail until it is deleted.
        var blockedTemp = Directory.CreateDirectory(SettingsPath + ".tmp");

        for (var i = 0; i < 5; i++)
            runtime.RunFrame(1f / 60f);

        Assert.Single(_log.Lines, l => l.Contains("cannot be written"));
        blockedTemp.Delete();
        runtime.RunFrame(1f / 60f);
        // Five frames failed, so the sixth one writes its own value, 6.
        Assert.Equal(6, new SettingsStore(SettingsPath, new Log()).GetInt("Stage"));
        Assert.Single(_log.Lines, l => l.Contains("is written again"));
    }

    [Theory]
    [InlineData("float", "holds a number with a fraction, not a whole number")]
    [InlineData("string", "holds a text, not a whole number")]
    public void A_key_read_as_another_type_is_said_once_and_reads_as_absent(string storedAs, string said)
    {
        var store = new SettingsStore(SettingsPath, _log);
        // 3f has no fraction, yet it is refused as a whole number: the stored type decides, not
        // the value.
        if (storedAs == "float")
            store.SetFloat("Stage", 3f);
        else
            store.SetString("Stage", "3");

        Assert.Equal(1, store.GetInt("Stage", 1));
        Assert.Equal(1, store.GetInt("Stage", 1));

        Assert.Equal($"[warn] setting \"Stage\" {said}; it reads as absent", Assert.Single(_log.Lines));
    }
}
