using System.Diagnostics;
using System.Globalization;
using Clump.LevelCheck.Stages;

namespace Clump.LevelCheck.Play;

/// <summary>
/// Plays one stage in a game process of its own: the game keeps its controllers in static singletons, so one
/// process per stage is what keeps stages from leaking into each other. The command is the one a person would
/// type for a headless autoplay run, in a throw-away data folder.
/// </summary>
public sealed class GameProcess
{
    // A stage takes a second or two of wall time; a game still running after this has hung.
    private static readonly TimeSpan WallLimit = TimeSpan.FromMinutes(10);

    // Frames the loading scene may take before the stage's first frame.
    private const int LoadingFrames = 120;

    private readonly string _gamePath;
    private readonly int _seed;
    private readonly int _timeLimit;

    /// <summary>Runs <paramref name="gamePath"/> (a Clump.dll) with <paramref name="seed"/>, stopping undecided stages after <paramref name="timeLimit"/> game seconds.</summary>
    public GameProcess(string gamePath, int seed, int timeLimit)
    {
        _gamePath = gamePath;
        _seed = seed;
        _timeLimit = timeLimit;
    }

    /// <summary>The arguments after the program for <paramref name="stage"/>.</summary>
    public IReadOnlyList<string> Arguments(StageCase stage, string dataDir, string reportPath)
    {
        var args = new List<string>
        {
            "--headless", "--autoplay", "--stage", Text(stage.Number), "--seed", Text(_seed),
            "--frames", Text(_timeLimit * 60 + LoadingFrames), "--stop-after", "1",
            "--data-dir", dataDir, "--report", reportPath,
        };
        if (stage.Cohort.Length > 0)
            args.AddRange(["--cohort", stage.Cohort]);
        return args;
    }

    /// <summary>Plays <paramref name="stage"/> and reads the result; never throws for a game that misbehaves.</summary>
    public async Task<PlayResult> PlayAsync(StageCase stage, CancellationToken cancel)
    {
        var folder = Path.Combine(Path.GetTempPath(), "clump-levelcheck-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var report = Path.Combine(folder, "report.json");
            var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(_gamePath);
            foreach (var a in Arguments(stage, Path.Combine(folder, "data"), report))
                start.ArgumentList.Add(a);
            using var process = new Process { StartInfo = start };
            var errors = new Queue<string>();
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is not { Length: > 0 } line)
                    return;
                lock (errors)
                {
                    errors.Enqueue(line);
                    if (errors.Count > 3)
                        errors.Dequeue();
                }
            };
            try
            {
                process.Start();
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                return PlayResult.Failure($"the game could not be started: {e.Message}");
            }
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(WallLimit);
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync(CancellationToken.None);
                cancel.ThrowIfCancellationRequested();
                return PlayResult.Failure($"the game gave no result within {WallLimit.TotalMinutes:F0} minutes and was stopped");
            }
            process.WaitForExit();
            if (!File.Exists(report))
            {
                string last;
                lock (errors)
                    last = errors.Count > 0 ? ": " + errors.Last() : "";
                return PlayResult.Failure($"the game exited with code {process.ExitCode} and wrote no report{last}");
            }
            var result = ReportReader.Read(await File.ReadAllTextAsync(report, CancellationToken.None), stage.Path);
            // Notes name asset files from the game's folder, so that the same stages read the same wherever the game is.
            return result with { Note = result.Note.Replace(GameFolder + Path.DirectorySeparatorChar, "", StringComparison.Ordinal) };
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temporary area is harmless; the result is what matters.
            }
        }
    }

    private string GameFolder => Path.GetDirectoryName(Path.GetFullPath(_gamePath))!;

    // The dotnet host that runs this tool runs the game too; outside a dotnet command, the one on the path.
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
