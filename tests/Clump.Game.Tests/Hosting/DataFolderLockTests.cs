/*
 * Checks that one data folder serves one running game at a time. The first test holds the lock and
 * starts a whole GameHost on the same folder, comparing the files before and after; the second
 * follows the lock through take, refusal, release and retake. Each test has its own folder, made
 * in the constructor and deleted afterwards.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clump-lock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The held lock file cannot be read; its size and time of last write stand for it.
    private Dictionary<string, string> Contents() =>
        Directory.GetFiles(_folder).ToDictionary(f => Path.GetFileName(f), f => Path.GetFileName(f) == DataFolderLock.FileName
            ? $"{new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}"
            : Convert.ToBase64String(File.ReadAllBytes(f)));

    [Fact]
    public void A_second_copy_on_a_held_folder_exits_with_one_and_leaves_every_file_as_it_was()
    {
        File.WriteAllText(Path.Combine(_folder, "settings.json"), """{"int":{"Stage":12}}""");
        using var first = DataFolderLock.TryTake(_folder);
        Assert.NotNull(first);
        // Taken after the lock, so the lock file itself is part of the comparison.
        var before = Contents();
        var stderr = new StringWriter();
        var console = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts the old writer
        // back even if the host throws.
        Console.SetError(stderr);
        int exit;
        try
        {
            exit = new GameHost(new GameOptions { Headless = true, Autoplay = true, Frames = 60, Stage = 3, DataDir = _folder }).Run();
        }
        finally
        {
            Console.SetError(console);
        }

        Assert.Equal(1, exit);
        Assert.Equal($"clump: the game is already running with the data folder {_folder}", stderr.ToString().Trim());
        Assert.Equal(before, Contents());
    }

    [Fact]
    public void The_lock_is_free_again_once_its_holder_lets_go_and_a_left_lock_file_does_not_hold_it()
    {
        var first = DataFolderLock.TryTake(_folder);
        Assert.NotNull(first);
        // The holder is in this same process, and a second take is still refused with null.
        Assert.Null(DataFolderLock.TryTake(_folder));

        first.Dispose();

        // Releasing leaves the file behind, so its mere presence must not count as a held lock.
        Assert.True(File.Exists(Path.Combine(_folder, DataFolderLock.FileName)));
        using var second = DataFolderLock.TryTake(_folder);
        Assert.NotNull(second);
    }
}
