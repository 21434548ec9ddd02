/*
 * Takes a level check from its options to an exit code. RunAsync refuses a missing game or an
 * impossible choice of stages before anything is played, then has CheckRun play and judge the
 * stages while ProgressView shows how far it is. The results are written before the exit code is
 * settled, so a failing check leaves its tables too. Cancellation is not caught here and reaches
 * the caller.
 */
using System.Diagnostics;
using Clump.LevelCheck.Check;
using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Options;
using Clump.LevelCheck.Output;
using Clump.LevelCheck.Play;
using Clump.LevelCheck.Stages;
using Clump.LevelCheck.Terminal;
using Spectre.Console;

namespace Clump.LevelCheck;

/// <summary>One level check: choose the stages, play them, judge them with the generator, write the results, say what was not cleared.</summary>
public static class LevelCheckApp
{
    /// <summary>
    /// OptionsReader.Usage lists these exit codes for the user, so change both together.
    /// </summary>
    public const int AllCleared = 0;
    public const int NotCleared = 1;
    public const int BadStart = 2;

    /// <summary>Runs the check <paramref name="options"/> ask for, talking on <paramref name="console"/>; returns the exit code.</summary>
    public static async Task<int> RunAsync(CheckOptions options, IAnsiConsole console, CancellationToken cancel)
    {
        var game = Path.GetFullPath(options.GamePath);
        if (!File.Exists(game))
            return Refuse(console, $"the game {game} does not exist (build it: dotnet build src/Clump.Game -c Release)");
        IReadOnlyList<StageCase> stages;
        try
        {
            stages = StageSelection.Choose(options, FamilyCatalog.All());
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return Refuse(console, e.Message);
        }

        console.MarkupLineInterpolated($"levelcheck: {stages.Count} stages, {options.Jobs} at once, seed {options.Seed}, game {game}");
        // The assets are taken from beside the game program, so the generator judges the files of
        // the very copy being played.
        var run = new CheckRun(new GameProcess(game, options.Seed, options.TimeLimit), new ForgeJudge(Path.Combine(Path.GetDirectoryName(game)!, "assets")), options.Jobs);
        var watch = Stopwatch.StartNew();
        var rows = await new ProgressView(console).Show(stages.Count, finished => run.RunAsync(stages, finished, cancel));
        // Read before the results are written, so it covers playing and judging only.
        var wall = watch.Elapsed.TotalSeconds;

        var folder = Path.GetFullPath(options.OutputDir);
        var tallies = ResultFolder.Write(folder, rows, options.Seed, wall, options.Jobs);
        SummaryTable.Show(console, tallies, wall);
        console.MarkupLineInterpolated($"levelcheck: results in {folder}");

        // Every outcome but Cleared counts, so a lost, undecided, damaged or failed stage makes
        // the check fail.
        var notCleared = rows.Where(r => !r.Cleared).ToList();
        if (notCleared.Count == 0)
            return AllCleared;
        console.MarkupLineInterpolated($"[red]levelcheck: {notCleared.Count} stage(s) cannot be cleared: {string.Join(", ", notCleared.Select(r => $"{r.Stage.Name} ({r.Play.Outcome.ToString().ToLowerInvariant()})"))}[/]");
        return NotCleared;
    }

    private static int Refuse(IAnsiConsole console, string message)
    {
        // The interpolated form escapes the message, so square brackets in it are printed and not
        // read as markup.
        console.MarkupLineInterpolated($"[red]levelcheck: {message}[/]");
        return BadStart;
    }
}
