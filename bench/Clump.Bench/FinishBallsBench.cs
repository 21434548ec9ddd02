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
/// The frames after the goal line on stage 1 when a group of lead blocks worth three balls a block turns into finish
/// balls that roll along the strip and drop into the hole (one physics step and the game logic per frame, no drawing):
/// 100, 200 and 400 blocks (300, 600 and 1200 balls) on the machine's worker threads, and 200 on one thread.
/// The measured frames take in both the pile on the strip and its draining into the hole, and a bigger pile drains
/// later, so the frames before the first ball drops in are also reported on their own: the same stretch at every size.
/// </summary>
public static class FinishBallsBench
{
    private const int Columns = 10;
    private const int BallsPerBlock = 3;
    private const int MeasuredFrames = 240;
    private const int MeasuredPasses = 3;

    // The new balls take their look and the physics library sizes its pools for the new bodies in their first frames.
    private const int SettlingFrames = 10;

    private static readonly (int Rows, int Threads)[] Cases = [(10, 0), (20, 0), (40, 0), (20, 1)];

    /// <summary>Runs the scenario and returns its report.</summary>
    public static string Run()
    {
        var lines = new List<string>
        {
            $"{MeasuredPasses} passes of {MeasuredFrames} frames each after the first {SettlingFrames} past the goal line, after warm-up passes until two agree on the median within 5 %",
            "blocks | balls | threads | warm-up passes | frame median / p95 ms | physics step median ms | game logic median ms | contacts a frame, mean | step µs per contact | managed B/frame this thread median / mean (zero frames) | all threads mean | outside the physics step median / mean (zero frames) | outside the physics library median / mean (zero frames) | counted in the hole | before the first drops in: frames, median ms, µs per ball",
        };
        var stageLines = new List<string> { "the physics library's stages, mean ms per frame:" };
        foreach (var (rows, threads) in Cases)
        {
            var warmUps = Tiering.WarmUp(() => Pass(rows, threads).Frame.Median);
            var total = new PassResult();
            for (var i = 0; i < MeasuredPasses; i++)
                total.Add(Pass(rows, threads));
            stageLines.Add($"{Columns * rows} blocks, {(threads == 0 ? "machine threads" : $"{threads} thread")}: " +
                           string.Join(", ", Enum.GetValues<World.Timings>().Where(t => t != World.Timings.Last)
                               .Select(t => $"{t} {Samples.F(total.Stages[(int)t] / total.Frame.Count)}")));
            lines.Add($"{Columns * rows} | {total.Fired / MeasuredPasses} | {(threads == 0 ? "machine (at most 4)" : threads)} | {warmUps} | " +
                      $"{Samples.F(total.Frame.Median)} / {Samples.F(total.Frame.P95)} | {Samples.F(total.Physics.Median)} | {Samples.F(total.Logic.Median)} | " +
                      $"{Samples.F(total.Contacts.Mean, 0)} | {Samples.F(total.Physics.Mean * 1000.0 / total.Contacts.Mean, 3)} | " +
                      $"{Samples.F(total.Bytes.Median, 0)} / {Samples.F(total.Bytes.Mean, 0)} ({total.Bytes.CountOf(0)} of {total.Bytes.Count}) | " +
                      $"{Samples.F(total.AllThreadBytes / (double)total.Bytes.Count, 0)} | " +
                      $"{Samples.F(total.OutsideBytes.Median, 0)} / {Samples.F(total.OutsideBytes.Mean, 0)} ({total.OutsideBytes.CountOf(0)} of {total.OutsideBytes.Count}) | " +
                      $"{Samples.F(total.OursBytes.Median, 0)} / {Samples.F(total.OursBytes.Mean, 0)} ({total.OursBytes.CountOf(0)} of {total.OursBytes.Count}) | {total.Counted / MeasuredPasses} | " +
                      $"{total.Piled.Count / MeasuredPasses}, {Samples.F(total.Piled.Median)}, {Samples.F(total.Piled.Median * 1000.0 / (total.Fired / MeasuredPasses), 2)}");
        }
        return string.Join('\n', lines.Concat(stageLines));
    }

    private static PassResult Pass(int rows, int threads)
    {
        var pointer = new ScriptedPointer { Position = new Vector2(270f, 600f) };
        var log = new Log();
        using var runtime = BenchGame.Start(new NullRenderBackend(pointer: pointer), SettingsStore.InMemory(log), log, threads, videoAvailable: false);

        var game = GameManager.Instance!;
        BuildGroup(runtime, game, rows);
        game.TapToGameStart();
        var frames = 0;
        while (CountBalls(runtime.Scene) == 0 && frames++ < 2000)
            runtime.RunFrame(Clock.PhysicsStep);
        var result = new PassResult { Fired = CountBalls(runtime.Scene) };
        for (var i = 0; i < SettlingFrames; i++)
            runtime.RunFrame(Clock.PhysicsStep);

        // The frames after that: the balls roll, drop into the hole, are counted and removed a second later.
        var physics = runtime.Scene.Physics;
        var stagesBefore = physics.StageMilliseconds.ToArray();
        var allBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var stepTicks = physics.StepTicks;
            var stepBytes = physics.StepBytes;
            var removalBytes = physics.RemovalBytes;
            var start = Stopwatch.GetTimestamp();
            runtime.RunFrame(Clock.PhysicsStep);
            var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var step = (physics.StepTicks - stepTicks) * 1000.0 / Stopwatch.Frequency;
            result.Frame.Add(frame);
            result.Physics.Add(step);
            result.Logic.Add(frame - step);
            result.Bytes.Add(bytes);
            result.OutsideBytes.Add(bytes - (physics.StepBytes - stepBytes));
            result.OursBytes.Add(bytes - (physics.StepBytes - stepBytes) - (physics.RemovalBytes - removalBytes));
            result.Contacts.Add(physics.ActiveContacts);
            if (game.GoalInBlockCount == 0)
                result.Piled.Add(frame);
        }
        result.AllThreadBytes = GC.GetTotalAllocatedBytes(precise: true) - allBefore;
        for (var i = 0; i < result.Stages.Length; i++)
            result.Stages[i] = physics.StageMilliseconds[i] - stagesBefore[i];
        result.Counted = game.GoalInBlockCount;
        return result;
    }

    private sealed class PassResult
    {
        public Samples Frame { get; } = new();

        public Samples Physics { get; } = new();

        public Samples Logic { get; } = new();

        public Samples Bytes { get; } = new();

        public Samples OutsideBytes { get; } = new();

        public Samples OursBytes { get; } = new();

        public Samples Contacts { get; } = new();

        public Samples Piled { get; } = new();

        public long AllThreadBytes { get; set; }

        public double[] Stages { get; } = new double[(int)World.Timings.Last];

        public int Fired { get; set; }

        public int Counted { get; set; }

        public void Add(PassResult other)
        {
            Frame.AddRange(other.Frame);
            Physics.AddRange(other.Physics);
            Logic.AddRange(other.Logic);
            Bytes.AddRange(other.Bytes);
            OutsideBytes.AddRange(other.OutsideBytes);
            OursBytes.AddRange(other.OursBytes);
            Contacts.AddRange(other.Contacts);
            Piled.AddRange(other.Piled);
            AllThreadBytes += other.AllThreadBytes;
            for (var i = 0; i < Stages.Length; i++)
                Stages[i] += other.Stages[i];
            Fired += other.Fired;
            Counted += other.Counted;
        }
    }

    // A compact block of 10 columns of lead blocks just before the goal line, all worth three balls, and the camera with it;
    // the course's own loose blocks are cleared away so that exactly these make the balls.
    private static void BuildGroup(Runtime runtime, GameManager game, int rows)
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
        for (var i = 1; i < Columns * rows; i++)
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
