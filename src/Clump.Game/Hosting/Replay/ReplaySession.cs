using Clump.Engine.Core;
using Clump.Engine.Storage;

namespace Clump.Game.Hosting.Replay;

/// <summary>A recording opened for replay: its input, and the start-up it asks of the host.</summary>
public sealed class ReplaySession
{
    private ReplaySession(RecordingHeader header, ReplayInput input)
    {
        Header = header;
        Input = input;
    }

    /// <summary>What the recorded run started from.</summary>
    public RecordingHeader Header { get; }

    /// <summary>The recorded input, frame by frame.</summary>
    public ReplayInput Input { get; }

    /// <summary>The window size of the recorded run.</summary>
    public (int Width, int Height) WindowSize => (Header.Width, Header.Height);

    /// <summary>The recording at <paramref name="path"/> for a game of <paramref name="version"/>, or null and why it is refused.</summary>
    public static ReplaySession? Open(string path, string version, out string? refusal)
    {
        var (header, frames, why) = Recording.Open(path, version);
        refusal = why;
        return why is null ? new ReplaySession(header!, new ReplayInput(frames!)) : null;
    }

    /// <summary>The command line with the recorded run's choices in place of the player's.</summary>
    public GameOptions Apply(GameOptions options) => options with
    {
        Seed = Header.Seed,
        Cohort = Header.Cohort,
        Stage = null,
        Language = Header.Language,
        VideoAvailable = Header.Video,
        Autoplay = Header.Autoplay,
    };

    /// <summary>An in-memory store holding what the recorded run's store held: a replay never writes the player's own.</summary>
    public SettingsStore Settings(Log log)
    {
        var store = SettingsStore.InMemory(log);
        ReplayInput.Restore(store, Header.Settings);
        return store;
    }

    /// <summary>The log line that says what is replayed.</summary>
    public string Describe(string path) => $"replaying {path}: {RecordingFile.Describe(Header, Input.Count)}";
}
