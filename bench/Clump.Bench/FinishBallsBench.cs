using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Scenes;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;
using Clump.Services.Haptics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Bench;

/// <summary>
/// The frames after the goal line on stage 1 when a 200-block group worth three balls a block turns into 600 finish
/// balls that roll along the strip and drop into the hole (one physics step and the game logic per frame, no drawing).
/// </summary>
public static class FinishBallsBench
{
    private const int Columns = 10;
    private const int Rows = 20;
    private const int BallsPerBlock = 3;
    private const int MeasuredFrames = 240;

    // The new balls take their look and the physics library sizes its pools for the new bodies in their first frames.
    private const int SettlingFrames = 10;

    /// <summary>Runs the scenario and returns its report.</summary>
    public static string Run()
    {
        var pointer = new ScriptedPointer { Position = new Vector2(270f, 600f) };
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(pointer: pointer), SettingsStore.InMemory(log), log,
            Path.Combine(AppContext.BaseDirectory, "assets")));
        var builder = new GameSceneBuilder(new RecordingPublisherServices { IsRewardedVideoAvailable = false }, new RecordingGameAnalytics(),
            new RecordingSocialAppEvents { IsInitialized = true }, new RecordingVibrationBridge());
        runtime.Scenes.Register(GameSceneBuilder.SceneName, builder.Build);
        runtime.LoadNow(GameSceneBuilder.SceneName);

        var game = GameManager.Instance!;
        BuildGroup(runtime, game);
        game.TapToGameStart();
        var frames = 0;
        while (CountBalls(runtime.Scene) == 0 && frames++ < 2000)
            runtime.RunFrame(Clock.PhysicsStep);
        var fired = CountBalls(runtime.Scene);
        for (var i = 0; i < SettlingFrames; i++)
            runtime.RunFrame(Clock.PhysicsStep);

        // The frames after that: the balls roll, drop into the hole, are counted and removed a second later.
        var samples = new double[MeasuredFrames];
        var quiet = new List<long>();
        var busy = new List<long>();
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var counted = game.GoalInBlockCount;
            var objects = runtime.Scene.Objects.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.RunFrame(Clock.PhysicsStep);
            samples[i] = watch.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            (game.GoalInBlockCount == counted && runtime.Scene.Objects.Count == objects ? quiet : busy).Add(bytes);
        }
        Array.Sort(samples);
        var all = quiet.Concat(busy).Order().ToArray();
        var inv = CultureInfo.InvariantCulture;
        return string.Join('\n',
            $"{fired} finish balls fired from {game.BlockCount} blocks; {game.GoalInBlockCount} counted in the hole {((SettlingFrames + MeasuredFrames) * Clock.PhysicsStep).ToString("F1", inv)} s after the goal line; {MeasuredFrames} frames measured after the first {SettlingFrames}",
            $"median frame {samples[MeasuredFrames / 2].ToString("F3", inv)} ms, 95th percentile {samples[MeasuredFrames * 95 / 100].ToString("F3", inv)} ms, worst {samples[^1].ToString("F3", inv)} ms",
            $"managed bytes per frame: median {all[all.Length / 2]} (target 0), mean {all.Average().ToString("F0", inv)}; " +
            $"{quiet.Count} frames in which balls only roll and fall: {Mean(quiet)} on average, {quiet.Count(b => b == 0)} of them 0; " +
            $"{busy.Count} frames that count or remove balls: {Mean(busy)} on average " +
            "(count label text, plus-one effects, removed bodies; in every frame the physics library also grows its contact store while the pile in the hole forms)");
    }

    private static string Mean(List<long> bytes) => bytes.Count == 0 ? "-" : bytes.Average().ToString("F0", CultureInfo.InvariantCulture);

    // A compact block of 10 × 20 lead blocks just before the goal line, all worth three balls, and the camera with it;
    // the course's own loose blocks are cleared away so that exactly these make the balls.
    private static void BuildGroup(Runtime runtime, GameManager game)
    {
        foreach (var o in runtime.Scene.Objects)
        {
            if (o.Tag is StickyAttach.BlockTag or StickyAttach.BlockGroupTag)
                o.SetActive(false);
        }
        var template = runtime.Assets.LoadTemplate("Prefabs/Player/PlayerBlock");
        var group = game.playerObject!.Transform;
        var goalZ = game.Inputcontroller!.GoalScript!.Transform.Position.Z;
        var shift = goalZ - 2f - group.Position.Z;
        game.MainMoveObject!.Transform.Position += new Vector3(0f, 0f, shift);
        var start = group.Position;
        game.m_AddBlockList[0].GetComponent<Player>()!.FinishBallCount = BallsPerBlock;
        for (var i = 1; i < Columns * Rows; i++)
        {
            var block = template.Instantiate(runtime.Scene, group);
            block.Transform.Position = start + new Vector3((i % Columns - (Columns - 1) / 2f) * 1.02f, 0f, -(i / Columns) * 1.02f);
            block.GetComponent<Player>()!.FinishBallCount = BallsPerBlock;
            game.AddBlockObject(block);
        }
    }

    private static int CountBalls(Scene scene)
    {
        var n = 0;
        foreach (var o in scene.Objects)
        {
            if (o.IsAlive && o.GetComponent<FinishBall>() is not null)
                n++;
        }
        return n;
    }
}
