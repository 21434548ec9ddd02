using System.Globalization;
using Clump.Engine.Core;

namespace Clump.Engine.Storage;

/// <summary>
/// Integers, floats and strings kept under text keys. Changes stay in memory until <see cref="Flush"/>, which
/// replaces the JSON file atomically (the runtime flushes at the end of every frame that changed something); a
/// damaged file is set aside under a time-stamped name and the store starts from defaults.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Func<DateTimeOffset> _now;
    private readonly HashSet<string> _mistypedReported = new(StringComparer.Ordinal);
    private bool _writeFailing;

    /// <summary>Opens the store kept at <paramref name="path"/> (null: memory only); <paramref name="now"/> stamps the name of a damaged file set aside (default: the wall clock).</summary>
    public SettingsStore(string? path, Log log, Func<DateTimeOffset>? now = null)
    {
        FilePath = path is null ? null : Path.GetFullPath(path);
        _log = log;
        _now = now ?? (static () => DateTimeOffset.UtcNow);
        if (FilePath is not null)
            Load(FilePath);
    }

    /// <summary>A store that lives in memory only; flushing writes nothing.</summary>
    public static SettingsStore InMemory(Log? log = null) => new(null, log ?? new Log());

    /// <summary>The full path of the settings file, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>True when there are changes that the next <see cref="Flush"/> will write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>Stores a float under <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores a string under <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/> and its value, if present.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Every key with its value (an int, float or string), ordered by key.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new SortedDictionary<string, object>(_values, StringComparer.Ordinal);

    /// <summary>Writes the store to its file if anything changed since the last write; a failure is logged once and retried at the next flush.</summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        if (FilePath is null)
        {
            IsDirty = false;
            return;
        }
        // Write beside the file and rename over it, so a crash mid-write leaves the old file whole. The rename comes
        // before the wait for the disk: once it is done, a killed process has already left the new file behind.
        var temp = FilePath + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            // Shared for deletion only, so that the file can be renamed while it is still open for the disk wait.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.Delete))
            {
                stream.Write(SettingsFileFormat.Write(_values));
                stream.Flush(flushToDisk: false);
                File.Move(temp, FilePath, overwrite: true);
                stream.Flush(flushToDisk: true);
            }
            FolderSync.Run(folder);
            IsDirty = false;
            if (_writeFailing)
                _log.Info($"settings file {FilePath} is written again");
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
                _log.Error($"settings file {FilePath} cannot be written ({e.Message}); changes are kept in memory and written as soon as it can be");
            _writeFailing = true;
            TryDelete(temp);
        }
    }

    // A key stored under another type reads as the default: an int key holding a float or a string gives the
    // caller's default rather than a converted value, so a reader never acts on a value it did not write. It is
    // said once per key, so that progress that reads as absent does not vanish without a word.
    private T Get<T>(string key, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        if (value is T typed)
            return typed;
        if (_mistypedReported.Add(key))
            _log.Warning($"setting \"{key}\" holds {KindOf(value)}, not {KindOf(defaultValue!)}; it reads as absent");
        return defaultValue;
    }

    private static string KindOf(object value) => value switch
    {
        int => "a whole number",
        float => "a number with a fraction",
        _ => "a text",
    };

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        _mistypedReported.Remove(key);
        IsDirty = true;
    }

    private void Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
                return;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"cannot be read: {e.Message}");
            return;
        }
        if (!SettingsFileFormat.TryRead(text, _values, out var problem))
        {
            _values.Clear();
            SetAside(path, $"damaged: {problem}");
        }
    }

    // Keep the bad file for inspection instead of overwriting it, and mark the store dirty so the next flush
    // puts a good file in its place.
    private void SetAside(string path, string problem)
    {
        IsDirty = true;
        var aside = AsidePath(path);
        try
        {
            File.Move(path, aside);
            _log.Warning($"settings file {path} is {problem}; moved to {aside}, starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings file {path} is {problem}; it cannot be moved aside ({e.Message}), starting from defaults");
        }
    }

    private string AsidePath(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var stamp = _now().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var stem = $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}";
        var extension = Path.GetExtension(path);
        var candidate = Path.Combine(folder, stem + extension);
        for (int n = 2; File.Exists(candidate); n++)
            candidate = Path.Combine(folder, $"{stem}-{n}{extension}");
        return candidate;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stray temporary file is overwritten by the next flush; nothing more to do.
        }
    }
}
