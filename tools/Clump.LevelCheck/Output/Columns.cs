using System.Globalization;
using Clump.LevelCheck.Check;
using Clump.LevelCheck.Play;

namespace Clump.LevelCheck.Output;

/// <summary>The per-stage columns, shared by the Markdown tables and the CSV so that the two cannot drift apart.</summary>
public static class Columns
{
    /// <summary>Every column after the stage number, with its header and its text for a row.</summary>
    public static readonly IReadOnlyList<(string Header, Func<StageRow, string> Cell)> PerStage =
    [
        ("result", r => r.Play.Outcome.ToString().ToLowerInvariant()),
        ("goal", r => Played(r, r.Play.Goal)),
        ("blocks", r => Played(r, r.Play.Blocks)),
        ("balls at goal", r => Played(r, r.Play.BallsAtGoal)),
        ("margin", r => Played(r, r.Margin)),
        ("lost to obstacles", r => Played(r, r.Play.Lost)),
        ("boosts", r => Played(r, r.Play.Boosts)),
        ("in hole", r => Played(r, r.Play.InHole)),
        ("seconds", r => IsPlayed(r) ? r.Play.Seconds.ToString("F2", CultureInfo.InvariantCulture) : ""),
        ("StageForge", r => r.Forge.Verdict.ToString().ToLowerInvariant()),
        ("disagreement", r => r.Disagreement),
        ("note", r => r.Play.Note.Length > 0 ? r.Play.Note : r.Forge.Verdict == Forge.Verdict.Rejected ? r.Forge.Message : ""),
    ];

    /// <summary>The stage number's text.</summary>
    public static string Number(StageRow row) => row.Stage.Number.ToString(CultureInfo.InvariantCulture);

    private static bool IsPlayed(StageRow row) => row.Play.Outcome is Outcome.Cleared or Outcome.Lost or Outcome.Undecided;

    // A stage that was never played has no counts, and a count the game does not report stays blank.
    private static string Played(StageRow row, int? value) =>
        IsPlayed(row) && value is { } n ? n.ToString(CultureInfo.InvariantCulture) : "";
}
