using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Storage;

namespace Clump.Game.Hosting.Replay;

/// <summary>Collects what the pointer and the controls read in every frame of a run, and writes the recording on exit.</summary>
public sealed class InputRecorder
{
    private readonly List<InputFrame> _frames = new();
    private readonly RecordingHeader _header;

    /// <summary>Starts a recording whose header holds <paramref name="header"/> and the store as it is now.</summary>
    public InputRecorder(RecordingHeader header, SettingsStore settings)
    {
        _header = header with { Settings = Snapshot(settings) };
    }

    /// <summary>Starts recording a run of this build with the given command line and language, from the store as it is now.</summary>
    public static InputRecorder Start(Runtime runtime, GameOptions options, string language) => new(new RecordingHeader
    {
        Version = runtime.App.Version,
        Build = Recording.BuildId,
        Seed = options.Seed,
        Cohort = options.Cohort ?? "",
        Stage = options.Stage,
        Language = language,
        Video = options.VideoAvailable,
        Autoplay = options.Autoplay,
        Width = runtime.ScreenWidth,
        Height = runtime.ScreenHeight,
    }, runtime.Settings);

    /// <summary>Adds the frame that just ran, which lasted <paramref name="seconds"/> at the window size it began with.</summary>
    public void Add(float seconds, Runtime runtime, (int Width, int Height) size)
    {
        var state = runtime.Controls.State;
        _frames.Add(new InputFrame(seconds, runtime.Pointer.Position, runtime.Pointer.Held, state.Buttons, state.StickX, state.WindowFocused, size.Width, size.Height));
    }

    /// <summary>Writes the recording to <paramref name="path"/>; false (and a log line) when it cannot be written.</summary>
    public bool Write(string path, Log log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var bytes = RecordingFile.Encode(_header, _frames);
            File.WriteAllBytes(full, bytes);
            log.Info($"recording {path}: {_frames.Count} frames, {bytes.Length} bytes");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"recording {path} cannot be written: {e.Message}");
            return false;
        }
    }

    private static List<SavedValue> Snapshot(SettingsStore settings)
    {
        var values = new List<SavedValue>();
        foreach (var (key, value) in settings.Snapshot())
        {
            values.Add(value switch
            {
                int i => new SavedValue(key, "int", i.ToString(CultureInfo.InvariantCulture)),
                float f => new SavedValue(key, "float", BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture)),
                _ => new SavedValue(key, "string", value.ToString() ?? ""),
            });
        }
        return values;
    }
}
