/*
 * Runs the benchmarks named on the command line, in that order, printing each report under its
 * heading.
 */
using Clump.Bench;

// Each benchmark is a scenario of its own that prints its measured figures; "all" runs every one.
var benchmarks = new Dictionary<string, Func<string>>(StringComparer.OrdinalIgnoreCase)
{
    ["physics"] = PhysicsBench.Run,
    ["tween"] = TweenBench.Run,
    ["stage-load"] = StageLoadBench.Run,
    ["group-frame"] = GroupFrameBench.Run,
    ["finish-balls"] = FinishBallsBench.Run,
    ["obstacle-section"] = ObstacleSectionBench.Run,
    ["map-drag"] = MapDragBench.Run,
    ["edge-shading"] = () => EdgeShadingBench.Run(multisample: true),
    ["edge-shading-no-msaa"] = () => EdgeShadingBench.Run(multisample: false),
};

// "all" counts only in lower case as the first argument, and any names after it are then ignored.
var wanted = args.Length == 0 || args[0] == "all" ? benchmarks.Keys.ToArray() : args;
foreach (var name in wanted)
{
    // Names are checked one at a time, so benchmarks before an unknown one have already run and
    // printed.
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    Console.WriteLine($"## {name}");
    Console.WriteLine(run());
}
return 0;
