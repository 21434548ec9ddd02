/*
 * Times play frames without drawing while a block group is steered along the course, and returns
 * one table row per case. Run takes a case through Tiering.WarmUp, which judges by the median of a
 * full Pass, then pools the frames of three further passes. A Pass starts its own runtime with
 * in-memory settings, grows the group, starts play and lets 30 frames go by before it measures.
 */
using System.Diagnostics;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.StagePlay;

namespace Clump.Bench;

/// <summary>
/// One frame of play (one physics step and the game logic, no drawing) while a group of 100, 200 or 400 blocks is
/// steered along stage 1, on the machine's worker threads, and 200 blocks on one thread.
/// </summary>
public static class GroupFrameBench
{
    private const int Frames = 600;
    private const int MeasuredPasses = 3;

    /// <summary>
    /// Zero leaves the thread count to the engine; 200 blocks appear twice so that threading can be
    /// compared at equal size.
    /// </summary>
    private static readonly (int Blocks, int Threads)[] Cases = [(100, 0), (200, 0), (400, 0), (200, 1)];

    public static string Run()
    {
        var lines = new List<string>
        {
            $"{MeasuredPasses} passes of {Frames} frames each, after warm-up passes until two agree on the median within 5 %",
            "blocks | in the group | threads | warm-up passes | frame median / p95 ms | managed B/frame this thread",
        };
        foreach (var (blocks, threads) in Cases)
        {
            var warmUps = Tiering.WarmUp(() => Pass(blocks, threads).Times.Median);
            var times = new Samples();
            long bytes = 0;
            var size = 0;
            for (var i = 0; i < MeasuredPasses; i++)
            {
                var pass = Pass(blocks, threads);
                times.AddRange(pass.Times);
                bytes += pass.Bytes;
                // Read after the measured frames, so it shows how many blocks the last pass ended
                // with, which need not be the number asked for.
                size = pass.GroupSize;
            }
            lines.Add($"{blocks} | {size} | {(threads == 0 ? "machine (at most 4)" : threads)} | {warmUps} | {Samples.F(times.Median)} / {Samples.F(times.P95)} | " +
                      $"{Samples.F(bytes / (double)times.Count, 1)}");
        }
        return string.Join('\n', lines);
    }

    private static (Samples Times, long Bytes, int GroupSize) Pass(int blocks, int threads)
    {
        var pointer = new ScriptedPointer { Position = new Vector2(270f, 600f) };
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        using var runtime = BenchGame.Start(new NullRenderBackend(pointer: pointer), settings, log, threads);

        var game = GameManager.Instance!;
        BenchGame.Grow(runtime, game, blocks, 14);
        game.TapToGameStart();
        pointer.Down = true;
        for (var i = 0; i < 30; i++)
            runtime.RunFrame(Clock.PhysicsStep);

        var samples = new Samples(Frames);
        // Counts this thread only, so what worker threads allocate stays out of the column.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The sweep keeps x between 210 and 330 and repeats about every 126 frames, so a pass
        // holds nearly five sweeps.
        for (var i = 0; i < Frames; i++)
        {
            // A slow sideways sweep keeps steering, wall tests and kinematic moves busy every step.
            pointer.Position = new Vector2(270f + 60f * MathF.Sin(i * 0.05f), 600f);
            var start = Stopwatch.GetTimestamp();
            runtime.RunFrame(Clock.PhysicsStep);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return (samples, GC.GetAllocatedBytesForCurrentThread() - before, game.BlockCount);
    }

}
