using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Bench;

/// <summary>The game scene as the benchmarks start it: the stand-in services and the shipped assets beside the program.</summary>
internal static class BenchGame
{
    /// <summary>A runtime with the game scene loaded from the stage the settings name.</summary>
    public static Runtime Start(IRenderBackend backend, SettingsStore settings, Log log, int physicsThreads = 1, bool videoAvailable = true)
    {
        var runtime = new Runtime(new RuntimeOptions(backend, settings, log, Path.Combine(AppContext.BaseDirectory, "assets"))
        {
            PhysicsThreads = physicsThreads,
        });
        var builder = new GameSceneBuilder(new RecordingPublisherServices { IsRewardedVideoAvailable = videoAvailable }, new RecordingGameAnalytics(),
            new RecordingSocialAppEvents { IsInitialized = true }, new SilentVibrationBridge());
        runtime.Scenes.Register(GameSceneBuilder.SceneName, builder.Build);
        runtime.LoadNow(GameSceneBuilder.SceneName);
        return runtime;
    }

    /// <summary>Grows the player's group to <paramref name="blocks"/> blocks, flush in rows of <paramref name="perRow"/> behind the first.</summary>
    public static void Grow(Runtime runtime, GameManager game, int blocks, int perRow)
    {
        var template = runtime.Assets.LoadTemplate("Prefabs/Player/PlayerBlock");
        var group = game.playerObject!.Transform;
        var start = group.Position;
        for (var i = 1; i < blocks; i++)
        {
            var block = template.Instantiate(runtime.Scene, group);
            block.Transform.Position = start + new Vector3((i % perRow - (perRow - 1) / 2f) * 1.02f, 0f, -(i / perRow) * 1.02f);
            game.AddBlockObject(block);
        }
    }
}
