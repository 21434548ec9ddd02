namespace Clump.Game.Hosting.Replay;

/// <summary>
/// What a replay needs besides the input to end where the recorded run ended: the build, every start-up choice of
/// the command line, the window size and the settings store as it stood before the first frame.
/// </summary>
public sealed record RecordingHeader
{
    public string Version { get; init; } = "";

    public string Build { get; init; } = "";

    public int Seed { get; init; }

    public string Cohort { get; init; } = "";

    public int? Stage { get; init; }

    public string Language { get; init; } = "EN";

    public bool Video { get; init; }

    public bool Autoplay { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public List<SavedValue> Settings { get; init; } = new();
}
