using System.Diagnostics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Game.Data;
using Clump.Game.Hosting;

namespace Clump.Bench;

/// <summary>Time to load the largest stage asset into a fresh asset loader, as the game scene does on every load.</summary>
public static class StageLoadBench
{
    public static string Run()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets");
        var largest = Directory.EnumerateFiles(Path.Combine(root, "StageData"), "*.json", SearchOption.AllDirectories)
            .OrderByDescending(f => new FileInfo(f).Length).First();
        var path = Path.ChangeExtension(Path.GetRelativePath(root, largest), null).Replace('\\', '/');

        // The game warms the loader on a worker thread while its window opens (some 250 ms under Xvfb, against the
        // warm-up's few tens), so the first stage a player meets loads after it; the warm-up's own time is reported too.
        var warmup = Stopwatch.StartNew();
        LoaderWarmup.Start(root).Wait();
        warmup.Stop();
        var first = Load(root, path);
        var samples = new double[30];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Load(root, path);
        Array.Sort(samples);
        return $"largest stage asset {path} ({new FileInfo(largest).Length / 1024} KiB): start-up warm-up {warmup.Elapsed.TotalMilliseconds:F2} ms " +
               $"(worker thread, while the window opens), first load in the process after it {first:F2} ms, " +
               $"then median {samples[samples.Length / 2]:F2} ms, worst {samples[^1]:F2} ms over {samples.Length} fresh loaders (target: under 30 ms)";
    }

    private static double Load(string root, string path)
    {
        var assets = new Assets(root, new Log());
        assets.RegisterComponentTypes(typeof(Clump.Game.StagePlay.GameManager).Assembly);
        var watch = Stopwatch.StartNew();
        var data = assets.Load<StageData>(path);
        watch.Stop();
        if (data.levelList.Count == 0)
            throw new InvalidOperationException($"{path} has no level pieces");
        return watch.Elapsed.TotalMilliseconds;
    }
}
