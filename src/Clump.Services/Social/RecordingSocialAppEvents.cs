namespace Clump.Services.Social;

/// <summary>A social SDK stand-in for tests: records every call; <see cref="InitializationSucceeds"/> decides what initialising leads to.</summary>
public sealed class RecordingSocialAppEvents : ISocialAppEvents
{
    private readonly CallRecorder _recorder;
    private readonly List<AppEvent> _events = new();

    /// <summary>Creates the fake; every call is also appended to <paramref name="journal"/> when one is given.</summary>
    public RecordingSocialAppEvents(List<string>? journal = null)
    {
        _recorder = new CallRecorder("social", journal);
    }

    /// <summary>Every call received, as "social.Name(arguments)", oldest first.</summary>
    public IReadOnlyList<string> Calls => _recorder.Calls;

    /// <summary>Every app event received, oldest first.</summary>
    public IReadOnlyList<AppEvent> AppEvents => _events;

    /// <summary>How many app activations were reported.</summary>
    public int ActivationCount { get; private set; }

    /// <inheritdoc/>
    public bool IsInitialized { get; set; }

    /// <summary>Whether <see cref="Initialize"/> leaves the SDK initialised before it calls back.</summary>
    public bool InitializationSucceeds { get; set; } = true;

    /// <inheritdoc/>
    public void Initialize(Action onInitialized)
    {
        _recorder.Add($"Initialize()");
        IsInitialized = InitializationSucceeds;
        onInitialized();
    }

    /// <inheritdoc/>
    public void ActivateApp()
    {
        _recorder.Add($"ActivateApp()");
        ActivationCount++;
    }

    /// <inheritdoc/>
    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object> parameters)
    {
        _recorder.Add($"LogAppEvent({name})");
        _events.Add(new AppEvent(name, value, parameters));
    }
}
