using Clump.Engine.Core;

namespace Clump.Game.Scenes;

/// <summary>The first scene of the build (index 0): it hands over to the game scene at the end of its first frame.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>The scene's registered name.</summary>
    public const string SceneName = "LoadingScene";

    /// <summary>Creates the scene; it only asks for the next one.</summary>
    public static void Build(Scene scene) => scene.Runtime.Scenes.Load(GameSceneBuilder.SceneName);
}
