/*
 * Gathers the state at the end of a run into one anonymous object and saves it as indented JSON.
 * The top-level stage fields repeat the newest journal record, while the stages list carries all
 * of them. Everything is collected before the file is touched, and a failed write is reported
 * through the return value instead of an exception.
 */
using System.Text.Json;
using Clump.Engine.Core;
using Clump.Game.Menus;
using Clump.Game.SavedState;

namespace Clump.Game.Hosting;

/// <summary>Writes the JSON report of a run: the stages played, the settings store, the log and the frame times.</summary>
public static class RunReport
{
    /// <summary>
    /// The naming policy matters for nested types such as StageRecord, whose StagePath becomes
    /// stagePath like the names written out below.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Writes the report to <paramref name="path"/>; false (and a log line) when it cannot be written.</summary>
    public static bool Write(string path, Runtime runtime, StageJournal journal, FrameTimes times, Log log, MenuJournal? menu = null)
    {
        // With no attempt journaled this is null, and the fields taken from it appear in the JSON
        // as null.
        var last = journal.Records.Count > 0 ? journal.Records[^1] : null;
        var report = new
        {
            stagePath = last?.StagePath,
            realStageNum = last?.RealStageNum,
            state = last?.State,
            blockCount = last?.BlockCount,
            goalCount = last?.GoalCount,
            goalInCount = last?.GoalInCount,
            gems = last?.Gems,
            cleared = last?.Cleared,
            stars = last?.Stars,
            gemCount = SaveKeys.GemCount.Read(runtime.Settings),
            language = LanguageTable.LanguageFor(runtime.App.SystemLanguage),
            scene = runtime.Scene?.Name,
            stages = journal.Records,
            menuStars = menu?.Last,
            menuVisits = menu?.Visits ?? 0,
            settings = runtime.Settings.Snapshot(),
            log = runtime.Log.Lines,
            frameTimes = times.Summary(),
            sceneDigest = SceneDigest.Of(runtime),
        };
        try
        {
            // Made absolute so that a bare file name also yields a directory to create.
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, JsonSerializer.Serialize(report, Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told twice, in the log and on standard error, since the report that would have
            // carried the log lines is not there.
            log.Error($"report {path}: {e.Message}");
            Console.Error.WriteLine($"clump: the report {path} cannot be written: {e.Message}");
            return false;
        }
    }
}
