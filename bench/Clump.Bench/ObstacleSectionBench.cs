using System.Diagnostics;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using Jitter2;

namespace Clump.Bench;

/// <summary>
/// One frame of play (one physics step and the game logic, no drawing) on a stretch of course with 30 travelling
/// obstacles (shuttles and spinners from the shipped hazard templates) ahead of a 150-block group that is steered
/// from side to side, while two clash bursts go off every fifth frame.
/// </summary>
public static class ObstacleSectionBench
{
    private const int GroupSize = 150;
    private const int Movers = 30;
    private const int WarmFrames = 240;
    private const int MeasuredFrames = 600;

    public static string Run()
    {
        var pointer = new ScriptedPointer { Position = new Vector2(270f, 600f) };
        var log = new Log();
        using var runtime = BenchGame.Start(new NullRenderBackend(pointer: pointer), SettingsStore.InMemory(log), log);

        var game = GameManager.Instance!;
        BenchGame.Grow(runtime, game, GroupSize, 10);
        PlaceMovers(runtime, game.playerObject!.Transform.Position.Z);
        game.TapToGameStart();
        // The group holds its place so the section stays ahead of it for the whole measurement.
        game.mapSpeed = 0f;
        pointer.Down = true;
        var pool = EffectPoolController.Instance!;
        var samples = new double[MeasuredFrames];
        var steps = new double[MeasuredFrames];
        var physics = runtime.Scene.Physics;
        var stagesBefore = new double[physics.StageMilliseconds.Length];
        var watch = new Stopwatch();
        long before = 0;
        long stepBytesBefore = 0;
        var allocatingFrames = 0;
        var frame = 0;
        // Warm-up passes run until the runtime's recompiling of hot code has settled, so the figures below are the
        // game's steady state and not its first compilation.
        var warmPasses = Tiering.WarmUp(() => WarmPass(runtime, pointer, pool, ref frame));
        for (var i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            if (i == WarmFrames)
            {
                physics.StageMilliseconds.CopyTo(stagesBefore);
                stepBytesBefore = physics.StepBytes;
                before = GC.GetAllocatedBytesForCurrentThread();
            }
            var stepTicks = physics.StepTicks;
            watch.Restart();
            var frameBefore = GC.GetAllocatedBytesForCurrentThread();
            RunFrame(runtime, pointer, pool, frame++);
            if (i >= WarmFrames && GC.GetAllocatedBytesForCurrentThread() > frameBefore)
                allocatingFrames++;
            if (i >= WarmFrames)
            {
                samples[i - WarmFrames] = watch.Elapsed.TotalMilliseconds;
                steps[i - WarmFrames] = (physics.StepTicks - stepTicks) * 1000.0 / Stopwatch.Frequency;
            }
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var stepBytes = physics.StepBytes - stepBytesBefore;
        Array.Sort(samples);
        Array.Sort(steps);
        var stages = string.Join(", ", Enum.GetValues<World.Timings>().Where(t => t != World.Timings.Last)
            .Select(t => $"{t} {(physics.StageMilliseconds[(int)t] - stagesBefore[(int)t]) / MeasuredFrames:F3}"));
        var moving = runtime.Scene.Objects.Count(o => o.GetComponent<BombBlock>() is { isMoveBlock: true });
        return $"{game.BlockCount} blocks, {moving} travelling obstacles, {pool.BlockClashQueue.Count} idle bursts: median frame {samples[MeasuredFrames / 2]:F3} ms, " +
               $"95th percentile {samples[MeasuredFrames * 95 / 100]:F3} ms, {bytes / (double)MeasuredFrames:F1} managed bytes per frame over {MeasuredFrames} frames after {warmPasses} warm-up passes and {WarmFrames} frames (targets 1 ms and 0), {stepBytes / (double)MeasuredFrames:F1} of them in the physics step, {allocatingFrames} frames allocating\n" +
               $"physics step median {steps[MeasuredFrames / 2]:F3} ms; the physics library's stages, mean ms per frame: {stages}";
    }

    private static double WarmPass(Runtime runtime, ScriptedPointer pointer, EffectPoolController pool, ref int frame)
    {
        var times = new double[WarmFrames];
        var watch = new Stopwatch();
        for (var i = 0; i < WarmFrames; i++)
        {
            watch.Restart();
            RunFrame(runtime, pointer, pool, frame++);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[WarmFrames / 2];
    }

    // The pointer sweeps the group from side to side, and two bursts go off every fifth frame.
    private static void RunFrame(Runtime runtime, ScriptedPointer pointer, EffectPoolController pool, int frame)
    {
        pointer.Position = new Vector2(270f + 60f * MathF.Sin(frame * 0.05f), 600f);
        if (frame % 5 == 0)
        {
            Burst(pool, new Vector3(-3f, 0.5f, 30f + frame % 40));
            Burst(pool, new Vector3(3f, 0.5f, 30f + frame % 40));
        }
        runtime.RunFrame(Clock.PhysicsStep);
    }

    private static void Burst(EffectPoolController pool, Vector3 at)
    {
        if (pool.GetBlckClashParticle() is not { } effect)
            return;
        effect.Transform.Position = at;
        effect.SceneObject.SetActive(true);
    }


    // Shuttles and spinners in rows 12 to 60 units ahead, each row's kind alternating.
    private static void PlaceMovers(Runtime runtime, float groupZ)
    {
        var shuttle = runtime.Assets.LoadTemplate("Prefabs/Level/Hazards/Shuttle");
        var spinner = runtime.Assets.LoadTemplate("Prefabs/Level/Hazards/Spinner");
        for (var i = 0; i < Movers; i++)
        {
            var template = i % 3 == 2 ? spinner : shuttle;
            var row = groupZ + 12f + i * 1.6f;
            var x = (i % 3 - 1) * 5f;
            var piece = template.Instantiate(runtime.Scene, new Vector3(x, 0f, row), Quaternion.Identity);
            foreach (var bomb in piece.GetComponentsInChildren<BombBlock>())
            {
                bomb.WayPoint_Start += new Vector3(x, 0f, row);
                bomb.WayPoint_End += new Vector3(x, 0f, row);
            }
        }
    }
}
