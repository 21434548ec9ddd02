using System.Runtime.InteropServices;

namespace Clump.Engine.Storage;

/// <summary>
/// Makes a rename inside a folder reach the disk: on Linux the folder's own entry list is synced, which the file's
/// sync alone does not do. Elsewhere there is nothing to call and the rename is left to the file system.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    public static void Run(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var fd = Open(folder, ReadOnly);
        if (fd < 0)
            return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
