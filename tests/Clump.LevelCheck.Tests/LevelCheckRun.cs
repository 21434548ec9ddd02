using Clump.LevelCheck.Options;
using Spectre.Console;

namespace Clump.LevelCheck.Tests;

/// <summary>
/// One whole check of the first three default stages on a game copy where stage 2 asks for 999 balls (more than
/// its course holds) and stage 3 carries a damaged field; played twice, with three jobs and with one.
/// </summary>
public sealed class LevelCheckRun : IDisposable
{
    public const string UnclearablePath = "StageData/StageData_2";
    public const string DamagedPath = "StageData/StageData_3";

    private readonly GameCopy _game = new();

    public LevelCheckRun()
    {
        _game.Edit(UnclearablePath, "\"BallList\":\\[\\d+\\]", "\"BallList\":[999]");
        _game.Edit(DamagedPath, "\"mapSpeedList\":\\[\\d+\\]", "\"mapSpeedList\":[\"fast\"]");
        (ExitCode, Console) = Run(Path.Combine(_game.Folder, "out-3"), jobs: 3);
        (SerialExitCode, _) = Run(Path.Combine(_game.Folder, "out-1"), jobs: 1);
    }

    public int ExitCode { get; }

    public int SerialExitCode { get; }

    /// <summary>What the check wrote on the terminal.</summary>
    public string Console { get; }

    public string Output(string file, int jobs = 3) => File.ReadAllText(Path.Combine(_game.Folder, $"out-{jobs}", file));

    public byte[] OutputBytes(string file, int jobs = 3) => File.ReadAllBytes(Path.Combine(_game.Folder, $"out-{jobs}", file));

    public void Dispose() => _game.Dispose();

    private (int, string) Run(string folder, int jobs)
    {
        var text = new StringWriter();
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(text),
            Interactive = InteractionSupport.No,
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
        });
        console.Profile.Width = 200;
        var options = new CheckOptions { Families = ["Default"], Stages = (1, 3), Jobs = jobs, GamePath = _game.GamePath, OutputDir = folder };
        var exit = LevelCheckApp.RunAsync(options, console, CancellationToken.None).GetAwaiter().GetResult();
        return (exit, text.ToString());
    }
}
