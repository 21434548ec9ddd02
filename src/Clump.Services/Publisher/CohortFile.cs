using System.Text.Json;
using Clump.Engine.Core;

namespace Clump.Services.Publisher;

/// <summary>
/// Keeps the cohort the debug menu chose in "cohort.json" in the data folder, so that it survives a restart of the
/// game. It lives beside the settings store, not in it: a progress reset must not move the tester out of a cohort.
/// </summary>
public sealed class CohortFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "cohort.json";

    private readonly Log _log;

    /// <summary>The file in <paramref name="folder"/>.</summary>
    public CohortFile(string folder, Log log)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _log = log;
    }

    /// <summary>The file's full path.</summary>
    public string FilePath { get; }

    /// <summary>The kept cohort, or null when none was kept or the file is damaged (said once in the log).</summary>
    public string? Read()
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("cohort", out var cohort)
                && cohort.ValueKind == JsonValueKind.String)
                return cohort.GetString();
            _log.Warning($"{FilePath}: no \"cohort\" text in it; the game plays in the control group");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Warning($"{FilePath}: cannot be read ({e.Message}); the game plays in the control group");
        }
        return null;
    }

    /// <summary>Keeps <paramref name="cohort"/>; the old file stays whole until the new one is complete.</summary>
    public void Write(string cohort)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(new Dictionary<string, string> { ["cohort"] = cohort }));
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{FilePath}: the cohort cannot be kept ({e.Message}); it holds for this run only");
        }
    }
}
