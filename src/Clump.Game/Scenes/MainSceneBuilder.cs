using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.Data;
using Clump.Game.Menus;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Scenes;

/// <summary>
/// Builds the main menu ("MainScene") of the 3-star cohort: the stage map, the menu's interface, the shop panel
/// with its popup and the controller that serves them. Register it with
/// <c>runtime.Scenes.Register(MainSceneBuilder.SceneName, builder.Build)</c>.
/// </summary>
public sealed class MainSceneBuilder
{
    /// <summary>The scene's registered name.</summary>
    public const string SceneName = "MainScene";

    private readonly IPublisherServices _publisher;
    private readonly IGameAnalytics _analytics;
    private readonly ISocialAppEvents _social;

    /// <summary>Creates a builder whose scenes talk to these services.</summary>
    public MainSceneBuilder(IPublisherServices publisher, IGameAnalytics analytics, ISocialAppEvents social)
    {
        _publisher = publisher;
        _analytics = analytics;
        _social = social;
    }

    /// <summary>When true, the map shows <see cref="StageNum"/> as the frontier instead of the saved progress (test scenes).</summary>
    public bool IsDebug { get; init; }

    /// <summary>The frontier of a debug scene.</summary>
    public int StageNum { get; init; } = 1;

    /// <summary>Creates the scene's objects, sets their references and starts the controller.</summary>
    public void Build(Scene scene)
    {
        var log = scene.Runtime.Log;
        var assets = scene.Runtime.Assets;
        var manager = new SceneObject(scene, "MainMenuManager", active: false);
        var menu = manager.AddComponent<MainMenuManager>();
        menu.isDebug = IsDebug;
        menu.StageNum = StageNum;
        menu.Publisher = _publisher;
        menu.GameAnalytics = _analytics;
        menu.SocialAppEvents = _social;
        menu.localData = LanguageAsset.Load(scene.Runtime, scene.Runtime.App.SystemLanguage);

        var colours = DataAssets.LoadThemes(assets, log);
        var map = StageMapBuilder.Build(scene, menu, colours);
        var screen = MenuHudBuilder.Build(scene, menu);
        var shop = ShopPanelBuilder.Build(screen, DataAssets.LoadShop(assets, log), menu.localData, _publisher);
        menu.ShopPanelObject = shop.SceneObject;
        map.blockingPanels.Add(shop.SceneObject);
        map.blockingPanels.Add(shop.shopPopup!.SceneObject);
        MenuHudBuilder.BuildCover(screen, menu);
        var tools = DevToolsBuilder.Build(scene, _publisher, scene.FindComponent<Camera>(), menu.OpenDevPanel, menu.GemRefresh);
        menu.m_DevPanelObject = tools.Panel.SceneObject;
        map.blockingPanels.Add(tools.Panel.SceneObject);
        manager.SetActive(true);
    }
}
