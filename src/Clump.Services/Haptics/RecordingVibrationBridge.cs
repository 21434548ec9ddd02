namespace Clump.Services.Haptics;

/// <summary>A vibration bridge for tests: a phone of the API level the test sets, recording every vibration.</summary>
public sealed class RecordingVibrationBridge : IVibrationBridge
{
    private readonly CallRecorder _recorder;
    private readonly List<VibrationRequest> _vibrations = new();

    /// <summary>Creates the fake; every call is also appended to <paramref name="journal"/> when one is given.</summary>
    public RecordingVibrationBridge(List<string>? journal = null)
    {
        _recorder = new CallRecorder("vibration", journal);
    }

    /// <summary>Every vibration call received, as "vibration.Name(arguments)", oldest first.</summary>
    public IReadOnlyList<string> Calls => _recorder.Calls;

    /// <summary>Every vibration received, oldest first.</summary>
    public IReadOnlyList<VibrationRequest> Vibrations => _vibrations;

    /// <inheritdoc/>
    public bool IsSupported { get; set; } = true;

    /// <inheritdoc/>
    public int ApiLevel { get; set; } = 26;

    /// <inheritdoc/>
    public bool HasVibrator { get; set; } = true;

    /// <inheritdoc/>
    public int DefaultAmplitude { get; set; } = -1;

    /// <summary>How many times the bridge was set up.</summary>
    public int StartCount { get; private set; }

    /// <inheritdoc/>
    public void Start() => StartCount++;

    /// <inheritdoc/>
    public void VibrateOneShot(long milliseconds, int amplitude)
    {
        _recorder.Add($"VibrateOneShot({milliseconds}, {amplitude})");
        _vibrations.Add(new VibrationRequest(milliseconds, amplitude));
    }

    /// <inheritdoc/>
    public void Vibrate(long milliseconds)
    {
        _recorder.Add($"Vibrate({milliseconds})");
        _vibrations.Add(new VibrationRequest(milliseconds, null));
    }
}
