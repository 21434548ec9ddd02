using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Clump.Game.Hosting;

/// <summary>
/// The window library crashes the whole process when the display turns its window away (it has no error return),
/// so on Linux a windowed game runs in a second copy of itself. A copy that crashes before it marks its window open
/// was refused by the display: it is asked again a few times, then the player gets the clear message and exit 1.
/// Every other end of the copy, its exit code included, passes through; TERM, INT and HUP are handed on to it.
/// </summary>
public static partial class WindowGuard
{
    /// <summary>How many times a refused window is asked for before giving up.</summary>
    public const int Attempts = 3;

    /// <summary>The message of a display that turned every window away.</summary>
    public const string RefusedMessage = "clump: no window could be opened: the display turned the window away (use --headless to play without a window)";

    private const int SignalBase = 128;
    private static readonly int[] CrashSignals = [4, 6, 7, 11];

    /// <summary>True when this run should be played in a guarded copy: a windowed run on Linux that is not the copy itself.</summary>
    public static bool Applies(GameOptions options) =>
        OperatingSystem.IsLinux() && !options.Headless && !options.Help && !WindowChild.IsGuarded;

    /// <summary>Plays the game in a guarded copy with the same command line; returns the exit code to leave with.</summary>
    public static int Run(IReadOnlyList<string> args) => Decide(() => Launch(args), Console.Error);

    /// <summary>Asks for the window up to <see cref="Attempts"/> times: the first copy that opened one, or that ended without a crash, decides.</summary>
    public static int Decide(Func<(int ExitCode, bool Opened)> attempt, TextWriter error)
    {
        for (var i = 0; i < Attempts; i++)
        {
            var (code, opened) = attempt();
            if (opened || !IsCrash(code))
                return code;
        }
        error.WriteLine(RefusedMessage);
        return 1;
    }

    /// <summary>Starts <paramref name="fileName"/> as a guarded copy, hands signals on to it and waits for its end.</summary>
    public static (int ExitCode, bool Opened) Launch(string fileName, IReadOnlyList<string> args)
    {
        var mark = Path.Combine(Path.GetTempPath(), $"clump-window-{Environment.ProcessId}-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment[WindowChild.MarkVariable] = mark;
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"{fileName} could not be started");
        using var forwarding = new SignalForwarding(child.Id);
        child.WaitForExit();
        var opened = File.Exists(mark);
        if (opened)
            File.Delete(mark);
        return (child.ExitCode, opened);
    }

    private static (int ExitCode, bool Opened) Launch(IReadOnlyList<string> args)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the game's own program cannot be found");
        // Run as "dotnet Clump.dll", the copy needs the program's file in front of the options.
        var own = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [Environment.GetCommandLineArgs()[0], .. args] : args;
        return Launch(self, own);
    }

    private static bool IsCrash(int code) => code > SignalBase && CrashSignals.Contains(code - SignalBase);

    private sealed partial class SignalForwarding : IDisposable
    {
        private readonly List<PosixSignalRegistration> _registrations = new();
        private readonly int _child;

        public SignalForwarding(int child)
        {
            _child = child;
            foreach (var (signal, number) in (ReadOnlySpan<(PosixSignal, int)>)[(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)])
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The copy saves and leaves; the guard leaves with the copy's exit code.
                    context.Cancel = true;
                    _ = Kill(_child, number);
                }));
            }
        }

        public void Dispose()
        {
            foreach (var registration in _registrations)
                registration.Dispose();
        }

        [LibraryImport("libc", EntryPoint = "kill")]
        private static partial int Kill(int pid, int signal);
    }
}
