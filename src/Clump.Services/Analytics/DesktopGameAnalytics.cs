using System.Globalization;
using System.Text.Json;
using Clump.Engine.Core;

namespace Clump.Services.Analytics;

/// <summary>
/// The game-analytics client on the desktop: appends one JSON object per event, on its own line, to
/// "analytics.jsonl" in the data folder, e.g. {"time":"2027-01-01T16:40:54.120Z","event":"progression","stage":7,"status":"Start"}.
/// The file is opened and closed for every event, so each line is on disk before play goes on.
/// </summary>
public sealed class DesktopGameAnalytics : IGameAnalytics
{
    /// <summary>The name of the events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly Log _log;
    private readonly TimeProvider _time;
    private bool _initialized;
    private bool _writeFailureLogged;

    /// <summary>Creates the client writing to <see cref="FileName"/> in <paramref name="folder"/>, stamping events with <paramref name="time"/> (the system clock when not given).</summary>
    public DesktopGameAnalytics(string folder, Log log, TimeProvider? time = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _log = log;
        _time = time ?? TimeProvider.System;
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
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, Line(status, progression) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop play; say once that events are being lost.
            if (!_writeFailureLogged)
                _log.Warning($"game analytics: {FilePath} cannot be written ({e.Message}); events are dropped");
            _writeFailureLogged = true;
        }
    }

    private string Line(ProgressionStatus status, string progression)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _time.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", "progression");
            // The stage is a number when the progression name is one, so that tools can sort and sum it.
            if (int.TryParse(progression, NumberStyles.None, CultureInfo.InvariantCulture, out var stage))
                json.WriteNumber("stage", stage);
            else
                json.WriteString("stage", progression);
            json.WriteString("status", status.ToString());
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
