using System.Text.Json;
using Clump.Engine.Core;

namespace Clump.Services.Analytics;

/// <summary>
/// The game-analytics client on the desktop: appends one JSON object per event, on its own line, to
/// "analytics.jsonl" in the data folder, e.g. {"event":"progression","status":"Start","progression":"7"}.
/// Lines carry no time so that a replayed run writes the same file.
/// </summary>
public sealed class DesktopGameAnalytics : IGameAnalytics
{
    /// <summary>The name of the events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly Log _log;
    private bool _initialized;
    private bool _writeFailureLogged;

    /// <summary>Creates the client writing to <see cref="FileName"/> in <paramref name="folder"/>.</summary>
    public DesktopGameAnalytics(string folder, Log log)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _log = log;
    }

    /// <summary>The full path of the events file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        _log.Info($"game analytics: events go to {FilePath}");
    }

    /// <inheritdoc/>
    public void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["event"] = "progression",
            ["status"] = status.ToString(),
            ["progression"] = progression,
        });
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop play; say once that events are being lost.
            if (!_writeFailureLogged)
                _log.Warning($"game analytics: {FilePath} cannot be written ({e.Message}); events are dropped");
            _writeFailureLogged = true;
        }
    }
}
