using System.Text.Json;

namespace Clump.LevelCheck.Play;

/// <summary>
/// Reads the game's JSON report of a one-stage run. Counts the game may or may not report (obstacle losses,
/// boosts) are read by name and stay null when absent, so an older build gives blanks rather than zeros.
/// </summary>
public static class ReportReader
{
    public const string LostField = "blocksLostToObstacles";
    public const string BoostsField = "boostsTaken";

    /// <summary>The result for <paramref name="stagePath"/> from the report text <paramref name="json"/>.</summary>
    public static PlayResult Read(string json, string stagePath)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            return PlayResult.Failure($"the game's report is not JSON: {e.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("stages", out var stages) || stages.ValueKind != JsonValueKind.Array)
                return PlayResult.Failure("the game's report has no stage records");
            if (LoadProblem(root, stagePath) is { } problem)
                return new PlayResult { Outcome = Outcome.Damaged, Note = problem };
            var record = stages.EnumerateArray().FirstOrDefault(s => Text(s, "stagePath") == stagePath);
            if (record.ValueKind != JsonValueKind.Object)
                return PlayResult.Failure($"the game's report has no record of {stagePath}");
            var outcome = record.TryGetProperty("cleared", out var cleared) ? cleared.ValueKind switch
            {
                JsonValueKind.True => Outcome.Cleared,
                JsonValueKind.False => Outcome.Lost,
                _ => Outcome.Undecided,
            } : Outcome.Undecided;
            return new PlayResult
            {
                Outcome = outcome,
                Goal = Whole(record, "goalCount") ?? 0,
                Blocks = Whole(record, "blockCount") ?? 0,
                BallsAtGoal = Whole(record, "ballsAtGoal") ?? 0,
                InHole = Whole(record, "goalInCount") ?? 0,
                Lost = Whole(record, LostField),
                Boosts = Whole(record, BoostsField),
                Seconds = record.TryGetProperty("seconds", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetDouble() : 0,
            };
        }
    }

    // The game logs "stage PATH: PROBLEM; playing OTHER instead" (or "...; no stage can be played ...") when it
    // cannot load a stage; the problem names the file and the field.
    private static string? LoadProblem(JsonElement root, string stagePath)
    {
        if (!root.TryGetProperty("log", out var log) || log.ValueKind != JsonValueKind.Array)
            return null;
        var marker = $"stage {stagePath}: ";
        foreach (var line in log.EnumerateArray())
        {
            var text = line.GetString() ?? "";
            var at = text.IndexOf(marker, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var problem = text[(at + marker.Length)..];
            foreach (var tail in (ReadOnlySpan<string>)["; playing ", "; no stage can be played"])
            {
                var end = problem.IndexOf(tail, StringComparison.Ordinal);
                if (end > 0)
                    return problem[..end];
            }
            return problem;
        }
        return null;
    }

    private static string? Text(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static int? Whole(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : null;
}
