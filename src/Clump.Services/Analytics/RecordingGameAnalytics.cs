namespace Clump.Services.Analytics;

/// <summary>A game-analytics stand-in for tests that records every call.</summary>
public sealed class RecordingGameAnalytics : IGameAnalytics
{
    private readonly CallRecorder _recorder;
    private readonly List<ProgressionEvent> _events = new();

    /// <summary>Creates the fake; every call is also appended to <paramref name="journal"/> when one is given.</summary>
    public RecordingGameAnalytics(List<string>? journal = null)
    {
        _recorder = new CallRecorder("analytics", journal);
    }

    /// <summary>Every call received, as "analytics.Name(arguments)", oldest first.</summary>
    public IReadOnlyList<string> Calls => _recorder.Calls;

    /// <summary>Every progression event received, oldest first.</summary>
    public IReadOnlyList<ProgressionEvent> ProgressionEvents => _events;

    /// <summary>How many times the client was initialised.</summary>
    public int InitializeCount { get; private set; }

    /// <inheritdoc/>
    public void Initialize()
    {
        _recorder.Add($"Initialize()");
        InitializeCount++;
    }

    /// <inheritdoc/>
    public void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        _recorder.Add($"AddProgressionEvent({status}, {progression})");
        _events.Add(new ProgressionEvent(status, progression));
    }
}
