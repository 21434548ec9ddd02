using Clump.Engine.Core;
using Clump.Game.Menus;

namespace Clump.Game.Scenes;

/// <summary>Stands in for the menu scene until it is built: it goes straight on to the game scene, which plays "PlayStageNum".</summary>
public static class MainSceneStandIn
{
    /// <summary>The name it is registered under.</summary>
    public const string SceneName = LoadingScene.MainSceneName;

    /// <summary>Creates the scene; it only asks for the game scene.</summary>
    public static void Build(Scene scene) => scene.Runtime.Scenes.Load(GameSceneBuilder.SceneName);
}
