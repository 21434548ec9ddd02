/*
 * Measures the cost of a frame by running the real stage scene with a null renderer and a scripted
 * pointer. Run loads the scene, Grow fills the group to its full size, and only then does the game
 * start and the pointer go down. Thirty frames pass unmeasured; the next 600 are each timed, while
 * allocation is taken as one total across them all.
 */
using System.Diagnostics;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Bench;

/// <summary>One frame of play (one physics step and the game logic, no drawing) while a 200-block group is steered along stage 1.</summary>
public static class GroupFrameBench
{
    private const int GroupSize = 200;

    public static string Run()
    {
        var pointer = new ScriptedPointer { Position = new Vector2(270f, 600f) };
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(pointer: pointer), settings, log,
            Path.Combine(AppContext.BaseDirectory, "assets")));
        var builder = new GameSceneBuilder(new RecordingPublisherServices(), new RecordingGameAnalytics(),
            new RecordingSocialAppEvents { IsInitialized = true }, new SilentVibrationBridge());
        runtime.Scenes.Register(GameSceneBuilder.SceneName, builder.Build);
        runtime.LoadNow(GameSceneBuilder.SceneName);

        var game = GameManager.Instance!;
        Grow(runtime, game);
        game.TapToGameStart();
        pointer.Down = true;
        // These frames run with the pointer held still and are left out of the figures, so the
        // start of play does not count.
        for (var i = 0; i < 30; i++)
            runtime.RunFrame(Clock.PhysicsStep);

        const int frames = 600;
        var samples = new double[frames];
        var watch = new Stopwatch();
        // Read after the sample array and stopwatch exist, so that their own memory stays out of
        // the total.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // A slow sideways sweep keeps steering, wall tests and kinematic moves busy every step.
            pointer.Position = new Vector2(270f + 60f * MathF.Sin(i * 0.05f), 600f);
            watch.Restart();
            runtime.RunFrame(Clock.PhysicsStep);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        // Block count and state are read after the last frame, so a group that shrank or a run
        // that ended early shows in the report.
        return $"{game.BlockCount} blocks in the group, state {game.State}: median frame {samples[frames / 2]:F3} ms, " +
               $"95th percentile {samples[frames * 95 / 100]:F3} ms, {bytes / (double)frames:F1} managed bytes per frame over {frames} frames (target 0)";
    }

    private static void Grow(Runtime runtime, GameManager game)
    {
        var template = runtime.Assets.LoadTemplate("Prefabs/Player/PlayerBlock");
        var group = game.playerObject!.Transform;
        var start = group.Position;
        // Starts at 1 because the group already has its first block; 199 are added here.
        for (var i = 1; i < GroupSize; i++)
        {
            var block = template.Instantiate(runtime.Scene, group);
            // Rows of 14 centred on the start: columns 0 to 13 give x offsets from -6.63 to 6.63,
            // and i = 199 lands in row 14, 14.28 behind.
            block.Transform.Position = start + new Vector3((i % 14 - 6.5f) * 1.02f, 0f, -(i / 14) * 1.02f);
            game.AddBlockObject(block);
        }
    }
}
