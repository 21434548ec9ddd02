using Clump.LevelCheck.Play;
using Clump.LevelCheck.Stages;
using Spectre.Console;

namespace Clump.LevelCheck.Terminal;

/// <summary>
/// The live progress of a run: a bar with the stages done, how many are not cleared so far, and the time left.
/// Where the console is not interactive (CI logs) it prints a line at each tenth instead of redrawing.
/// </summary>
public sealed class ProgressView
{
    private readonly IAnsiConsole _console;
    private readonly object _gate = new();
    private int _done;
    private int _notCleared;

    /// <summary>A view drawing on <paramref name="console"/>.</summary>
    public ProgressView(IAnsiConsole console)
    {
        _console = console;
    }

    /// <summary>Runs <paramref name="work"/> for <paramref name="total"/> stages, handing it the callback for each finished stage.</summary>
    public async Task<T> Show<T>(int total, Func<Action<StageCase, PlayResult>, Task<T>> work)
    {
        if (!_console.Profile.Capabilities.Interactive)
            return await work((stage, play) => Plain(stage, play, total));
        T result = default!;
        await _console.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn(), new SpinnerColumn())
            .StartAsync(async context =>
            {
                var task = context.AddTask("stages", maxValue: total);
                result = await work((stage, play) =>
                {
                    lock (_gate)
                    {
                        Count(play);
                        task.Increment(1);
                        task.Description = $"{_done}/{total} stages, {_notCleared} not cleared, last {Markup.Escape(stage.Name)}";
                    }
                });
            });
        return result;
    }

    private void Plain(StageCase stage, PlayResult play, int total)
    {
        lock (_gate)
        {
            Count(play);
            if (play.Outcome != Outcome.Cleared)
                _console.MarkupLineInterpolated($"[red]{stage.Name}: {play.Outcome.ToString().ToLowerInvariant()}[/] {play.Note}");
            if (_done == total || _done * 10 / total != (_done - 1) * 10 / total)
                _console.WriteLine($"{_done}/{total} stages played, {_notCleared} not cleared");
        }
    }

    private void Count(PlayResult play)
    {
        _done++;
        if (play.Outcome != Outcome.Cleared)
            _notCleared++;
    }
}
