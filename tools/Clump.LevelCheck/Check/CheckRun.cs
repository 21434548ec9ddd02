using System.Diagnostics;
using Clump.LevelCheck.Forge;
using Clump.LevelCheck.Play;
using Clump.LevelCheck.Stages;

namespace Clump.LevelCheck.Check;

/// <summary>
/// Plays the chosen stages, a bounded number at once, while the generator judges them on a thread of its own;
/// rows come back in the order of the stages, whatever order the games finish in.
/// </summary>
public sealed class CheckRun
{
    private readonly GameProcess _game;
    private readonly ForgeJudge _forge;
    private readonly int _jobs;

    /// <summary>A run playing with <paramref name="game"/>, judging with <paramref name="forge"/>, <paramref name="jobs"/> stages at once.</summary>
    public CheckRun(GameProcess game, ForgeJudge forge, int jobs)
    {
        _game = game;
        _forge = forge;
        _jobs = jobs;
    }

    /// <summary>The rows of <paramref name="stages"/>; <paramref name="finished"/> hears of each stage as its game ends (from any thread).</summary>
    public async Task<IReadOnlyList<StageRow>> RunAsync(IReadOnlyList<StageCase> stages, Action<StageCase, PlayResult> finished, CancellationToken cancel)
    {
        var views = Task.Run(() => stages.Select(_forge.Judge).ToList(), cancel);
        var plays = new (PlayResult Play, double Wall)[stages.Count];
        await Parallel.ForEachAsync(Enumerable.Range(0, stages.Count), new ParallelOptions { MaxDegreeOfParallelism = _jobs, CancellationToken = cancel }, async (i, token) =>
        {
            var watch = Stopwatch.StartNew();
            var play = await _game.PlayAsync(stages[i], token);
            plays[i] = (play, watch.Elapsed.TotalSeconds);
            finished(stages[i], play);
        });
        var forge = await views;
        return stages.Select((s, i) => new StageRow(s, plays[i].Play, forge[i], plays[i].Wall)).ToList();
    }
}
