/*
 * Loads the main menu at stage 400 without drawing and drags its map with a scripted pointer,
 * timing the frames and counting the bytes this thread allocates in them. Run does it all in a
 * single pass: 30 frames to settle, 1200 measured frames, then a one-line report. The report also
 * names the lowest line stage before and after, which shows how far the drag really moved the map.
 */
using System.Diagnostics;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Scenes;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Bench;

/// <summary>One frame of the main menu (input, a physics step, the map logic, no drawing) while the pointer drags the whole map from stage 400 towards stage 1.</summary>
public static class MapDragBench
{
    private const int Frames = 1200;

    public static string Run()
    {
        var pointer = new ScriptedPointer { Position = new Vector2(270f, 900f) };
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(pointer: pointer), SettingsStore.InMemory(log), log,
            Path.Combine(AppContext.BaseDirectory, "assets")));
        var builder = new MainSceneBuilder(new RecordingPublisherServices(), new RecordingGameAnalytics(), new RecordingSocialAppEvents { IsInitialized = true })
        {
            IsDebug = true,
            StageNum = 400,
        };
        runtime.Scenes.Register(MainSceneBuilder.SceneName, builder.Build);
        runtime.LoadNow(MainSceneBuilder.SceneName);
        for (var i = 0; i < 30; i++)
            runtime.RunFrame(Clock.PhysicsStep);

        // Both arrays are filled in place, so recording a frame adds nothing to the bytes being
        // counted.
        var times = new double[Frames];
        var bytes = new long[Frames];
        var watch = new Stopwatch();
        var line = runtime.Scene.FindComponent<Clump.Game.Menus.MainMenuMapController>()!;
        var from = line.MinLineStageNum;
        for (var i = 0; i < Frames; i++)
        {
            // Strokes of 100 frames up the window, 8 pixels a frame, then a fresh press at the bottom.
            var stroke = i % 100;
            // Frames 0 to 98 hold the pointer down while y falls from 900 to 116; frame 99 lifts
            // it, so the jump back to 900 begins a new press and does not drag the map back.
            pointer.Down = stroke != 99;
            pointer.Position = new Vector2(270f, 900f - 8f * stroke);
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.RunFrame(Clock.PhysicsStep);
            times[i] = watch.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var allocating = bytes.Count(b => b > 0);
        var mean = bytes.Average();
        // The arrays are sorted separately, so an index no longer means the same frame in both.
        // With 1200 frames, index 600 gives the median and 1140 the 95th percentile.
        Array.Sort(times);
        Array.Sort(bytes);
        return $"line from stage {from} to {line.MinLineStageNum} over {Frames} frames: median frame {times[Frames / 2]:F3} ms, " +
               $"95th percentile {times[Frames * 95 / 100]:F3} ms; managed bytes per frame median {bytes[Frames / 2]} (target 0), " +
               $"mean {mean:F1}, {allocating} frames allocated";
    }
}
