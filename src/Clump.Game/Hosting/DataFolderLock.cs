namespace Clump.Game.Hosting;

/// <summary>
/// One copy of the game per data folder: a second copy would play from an old copy of the progress and write it
/// back over the first one's at its end. The lock is held by the open file, so it dies with the process and a lock
/// file left behind by a killed run is harmless.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "clump.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream)
    {
        _stream = stream;
    }

    /// <summary>Takes the folder's lock, or returns null when another copy holds it; an existing lock file is opened, never rewritten.</summary>
    public static DataFolderLock? TryTake(string dataDir)
    {
        try
        {
            // On Linux an unshared open takes an exclusive advisory lock on the file as well.
            return new DataFolderLock(new FileStream(Path.Combine(dataDir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _stream.Dispose();
}
