using System.Runtime.InteropServices;

namespace Clump.Game.Hosting;

/// <summary>
/// Termination, interruption and hang-up from outside end the run after the current frame, by the ordinary way out
/// (quit callbacks, saving, report), with exit code 128 + the signal's number. A second signal is not held back.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile int _received;

    /// <summary>Starts listening for SIGTERM, SIGINT and SIGHUP.</summary>
    public ExitSignals()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>True once a signal has asked the run to end.</summary>
    public bool Requested => _received != 0;

    /// <summary>The exit code the signal asks for: 128 + its number; 0 while none came.</summary>
    public int ExitCode => _received == 0 ? 0 : 128 + _received;

    /// <summary>Stops listening.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_received != 0)
            return;
        _received = NumberOf(context.Signal);
        context.Cancel = true;
    }

    private static int NumberOf(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };
}
