using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Tween;

namespace Clump.Bench;

/// <summary>A thousand tweens running at once on a thousand objects: time and managed allocation of one frame step.</summary>
[MemoryDiagnoser]
public class TweenBench : IDisposable
{
    private const int ObjectCount = 1000;
    private const float FrameSeconds = 1f / 60f;
    private const int WarmFrames = 200;
    private const int MeasuredFrames = 2000;
    private const int Rounds = 5;

    private Runtime? _runtime;
    private Action? _step;

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log();
        _runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, "assets"));
        _runtime.Scenes.Register("Bench", _ => { });
        _runtime.LoadNow("Bench");
        var scene = _runtime.Scene;
        var tweens = TweenManager.GetSharedInstance(scene);
        // The manager's own frame callback, called alone so that the figures leave the rest of the frame out.
        _step = typeof(TweenManager).GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(tweens);
        for (var i = 0; i < ObjectCount; i++)
        {
            var target = new SceneObject(scene, $"Block{i}");
            // A mix of the channels and curves the game uses; long enough that none ends while measured.
            switch (i % 3)
            {
                case 0:
                    tweens.PositionEase(target, EaseType.EaseOutBack, new Vector3(i, 5f, 100f), 3600f, false, false, () => { });
                    break;
                case 1:
                    tweens.ScaleEase(target, EaseType.EaseOutBounce, Vector3.Zero, new Vector3(2f), 3600f, () => { });
                    break;
                default:
                    tweens.RotationEase(target, EaseType.EaseOutSine, Euler.ToRotation(new Vector3(0f, 270f, 30f)), 3600f, true);
                    break;
            }
        }
        for (var i = 0; i < WarmFrames; i++)
            Frame();
    }

    /// <summary>One step of the tween manager over every running tween.</summary>
    [Benchmark]
    public void Step() => _step!();

    /// <summary>One whole engine frame of the scene, the tween step included.</summary>
    [Benchmark]
    public void Frame() => _runtime!.RunFrame(FrameSeconds);

    /// <summary>Runs the measurement by hand and describes it in one paragraph.</summary>
    public static string Run()
    {
        using var bench = new TweenBench();
        bench.Setup();
        var (stepMicros, stepBytes) = Measure(bench.Step);
        var (frameMicros, frameBytes) = Measure(bench.Frame);
        return $"{ObjectCount:N0} tweens (position, scale and rotation, a third each) running at once on {ObjectCount:N0} objects: " +
               $"one tween step takes {stepMicros:F1} µs ({stepMicros * 1000.0 / ObjectCount:F0} ns a tween) and allocates " +
               $"{stepBytes:N0} managed bytes over {MeasuredFrames:N0} steps ({(double)stepBytes / MeasuredFrames:F1} a step); " +
               $"a whole engine frame around it takes {frameMicros:F1} µs and allocates {(double)frameBytes / MeasuredFrames:F1} bytes. " +
               $"Best average of {Rounds} rounds of {MeasuredFrames:N0} runs, after {WarmFrames} warm-up frames, once every tween has been started.";
    }

    // The fastest of several rounds, so that compilation of the code under test does not count; the bytes are
    // those of the last round, when everything has been compiled.
    private static (double MicrosPerRun, long Bytes) Measure(Action run)
    {
        var best = double.MaxValue;
        var bytes = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < MeasuredFrames; i++)
                run();
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, elapsed.TotalMicroseconds / MeasuredFrames);
        }
        return (best, bytes);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _runtime?.Dispose();
        _runtime = null;
        GC.SuppressFinalize(this);
    }
}
