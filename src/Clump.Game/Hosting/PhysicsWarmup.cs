using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Game.Hosting;

/// <summary>
/// Drops a few blocks and balls on a floor in a world of its own on a worker thread, while the loading screen
/// shows: the physics library's first steps (its code compiled for the shapes of a course, its worker threads
/// started) would otherwise make the first frame of the first stage a long one. It shares nothing with the game.
/// </summary>
public static class PhysicsWarmup
{
    private const string SceneName = "PhysicsWarmup";
    private const int Steps = 30;

    /// <summary>Starts the warm-up with <paramref name="threads"/> physics threads, as the game steps; the task ends when it is done.</summary>
    public static Task Start(int threads) => Task.Run(() => Run(threads));

    private static void Run(int threads)
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), new SettingsStore(null, log), log, AppContext.BaseDirectory)
        {
            PhysicsThreads = threads,
        });
        runtime.Scenes.Register(SceneName, Build);
        runtime.LoadNow(SceneName);
        for (var i = 0; i < Steps; i++)
            runtime.RunFrame(1f / 60f);
    }

    private static void Build(Scene scene)
    {
        new SceneObject(scene, "Floor").AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        for (var i = 0; i < 12; i++)
        {
            var piece = new SceneObject(scene, i % 2 == 0 ? "Block" : "Ball");
            piece.Transform.Position = new Vector3(i % 4 - 1.5f, 1f + i / 4 * 1.1f, i % 3 * 0.4f);
            if (i % 2 == 0)
                piece.AddComponent<BoxCollider>();
            else
                piece.AddComponent<SphereCollider>();
            piece.AddComponent<RigidBody>();
        }
    }
}
