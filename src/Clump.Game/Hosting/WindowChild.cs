using System.Runtime.InteropServices;

namespace Clump.Game.Hosting;

/// <summary>
/// The guarded copy's side of <see cref="WindowGuard"/>: it leaves the guard's process group, so a Ctrl+C in the
/// terminal reaches it once (through the guard), ends when the guard is killed, and marks its window as open.
/// </summary>
public static partial class WindowChild
{
    /// <summary>Environment variable naming the file a guarded copy writes once its window is open.</summary>
    public const string MarkVariable = "CLUMP_WINDOW_MARK";

    private const int SetParentDeathSignal = 1;
    private const int Terminate = 15;

    /// <summary>True in the copy a guard started.</summary>
    public static bool IsGuarded => Environment.GetEnvironmentVariable(MarkVariable) is { Length: > 0 };

    /// <summary>In a guarded copy: its own process group, and a TERM (so it saves and leaves) when the guard dies.</summary>
    public static void Enter()
    {
        if (!IsGuarded || !OperatingSystem.IsLinux())
            return;
        _ = SetProcessGroup(0, 0);
        _ = Prctl(SetParentDeathSignal, Terminate, 0, 0, 0);
    }

    /// <summary>In a guarded copy: tells the guard that the window is open, so a later crash is the game's own.</summary>
    public static void MarkOpened()
    {
        if (Environment.GetEnvironmentVariable(MarkVariable) is not { Length: > 0 } path)
            return;
        try
        {
            File.WriteAllText(path, "open");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"clump: the window guard's mark {path} cannot be written: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "setpgid")]
    private static partial int SetProcessGroup(int pid, int group);

    [LibraryImport("libc", EntryPoint = "prctl")]
    private static partial int Prctl(int option, nuint arg2, nuint arg3, nuint arg4, nuint arg5);
}
