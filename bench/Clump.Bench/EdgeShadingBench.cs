using System.Diagnostics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.StagePlay;

namespace Clump.Bench;

/// <summary>
/// What the rounded box edges cost a window frame at 540×960: stage 100's start with a group of 200 blocks, drawn
/// in turns with every box on the built-in cube (edges rounded) and on a plain copy of it (flat faces), so that both
/// looks share whatever else the machine is doing at the time.
/// </summary>
public static class EdgeShadingBench
{
    private const int Stage = 100;
    private const int Blocks = 200;
    private const int WarmUpFrames = 120;
    private const int Turns = 60;
    private const int FramesPerTurn = 10;

    /// <summary>Measures in a window with or without multisampled edges.</summary>
    public static string Run(bool multisample)
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        settings.SetInt("Stage", Stage);
        settings.SetInt("PlayStageNum", Stage);
        using var runtime = BenchGame.Start(new RaylibRenderBackend(multisample: multisample), settings, log);
        BenchGame.Grow(runtime, GameManager.Instance!, Blocks, 10);

        var boxes = new List<MeshRenderer>();
        runtime.Scene.FindComponents(boxes);
        boxes.RemoveAll(r => !ReferenceEquals(r.Mesh, Mesh.Cube));
        var plain = PlainCopy(Mesh.Cube);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Wear(boxes, i % 2 == 0 ? Mesh.Cube : plain);
            runtime.RunFrame(Clock.PhysicsStep);
        }

        var rounded = new Samples();
        var flat = new Samples();
        // Each rounded turn against the flat turn right after it: a machine slowing down or speeding up meanwhile
        // weighs on both alike.
        var differences = new List<double>();
        for (var turn = 0; turn < Turns; turn++)
        {
            var look = turn % 2 == 0 ? Mesh.Cube : plain;
            Wear(boxes, look);
            // The first frame of a turn may still carry the other look's work.
            runtime.RunFrame(Clock.PhysicsStep);
            var times = new Samples(FramesPerTurn);
            for (var i = 0; i < FramesPerTurn; i++)
            {
                var start = Stopwatch.GetTimestamp();
                runtime.RunFrame(Clock.PhysicsStep);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            (look == plain ? flat : rounded).AddRange(times);
            differences.Add(look == plain ? -times.Mean : times.Mean);
        }
        return string.Join('\n',
            $"stage {Stage}'s start, {boxes.Count} boxes in view or not, 540x960, multisampling {(multisample ? "on" : "off")}; {Turns} alternating turns of {FramesPerTurn} frames",
            "look | frame median / mean / p95 ms",
            $"rounded edges | {Samples.F(rounded.Median)} / {Samples.F(rounded.Mean)} / {Samples.F(rounded.P95)}",
            $"flat faces | {Samples.F(flat.Median)} / {Samples.F(flat.Mean)} / {Samples.F(flat.P95)}",
            $"cost of the edges: median of the turn pairs {Samples.F(PairMedian(differences))} ms " +
            $"({Samples.F(100.0 * PairMedian(differences) / flat.Median, 1)} % of a flat frame), difference of the medians {Samples.F(rounded.Median - flat.Median)} ms");
    }

    private static double PairMedian(List<double> signedTurnMeans)
    {
        var pairs = new Samples();
        for (var i = 0; i + 1 < signedTurnMeans.Count; i += 2)
            pairs.Add(signedTurnMeans[i] + signedTurnMeans[i + 1]);
        return pairs.Median;
    }

    private static void Wear(List<MeshRenderer> boxes, Mesh mesh)
    {
        foreach (var box in boxes)
            box.Mesh = mesh;
    }

    // The same geometry under another name: the shader rounds only the built-in cube's edges.
    private static Mesh PlainCopy(Mesh mesh) =>
        new("PlainBox", mesh.Vertices.ToArray(), mesh.Indices.ToArray(), mesh.Normals.ToArray(), mesh.Uvs.ToArray());

}
