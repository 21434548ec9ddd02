using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Game.Data;
using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>
/// Loads the first stage of the default family into a loader of its own on a worker thread, so that compiling the
/// loader and the JSON reader is paid while the window opens rather than by the first stage the player meets. It
/// shares nothing with the game: its loader, log and stage are thrown away.
/// </summary>
public static class LoaderWarmup
{
    /// <summary>Starts the warm-up over the asset folder <paramref name="assetRoot"/>; the task ends when it is done.</summary>
    public static Task Start(string assetRoot) => Task.Run(() => Run(assetRoot));

    private static void Run(string assetRoot)
    {
        var assets = new Assets(assetRoot, new Log());
        assets.RegisterComponentTypes(typeof(GameManager).Assembly);
        // A missing or malformed stage is the real load's to report; the warm-up only stops short.
        assets.TryLoad<StageData>(StageFamilies.PathOf(StageFamilies.Default, 1), out _);
    }
}
