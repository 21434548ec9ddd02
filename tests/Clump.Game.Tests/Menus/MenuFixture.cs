using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Menus;
using Clump.Game.Scenes;
using Clump.Game.Shop;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Tests.Menus;

/// <summary>A headless main menu over the shipped looks, recording services and a scripted pointer; time moves only by steps.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly StageAssets _assets;

    private MenuFixture(int? frontier, Action<SettingsStore>? settings, Action<RecordingPublisherServices>? publisher)
    {
        _assets = new StageAssets();
        ShippedAssets.CopyLooks(_assets);
        ShippedAssets.CopyAsset(_assets, "LanguageData/EN");
        Pointer = new ScriptedPointer { Position = new Vector2(10f, 10f) };
        Log = new Log();
        Settings = SettingsStore.InMemory(Log);
        settings?.Invoke(Settings);
        publisher?.Invoke(Publisher);
        Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(pointer: Pointer), Settings, Log, _assets.Root));
        var builder = new MainSceneBuilder(Publisher, Analytics, Social) { IsDebug = frontier is not null, StageNum = frontier ?? 1 };
        Runtime.Scenes.Register("LoadingScene", _ => { });
        Runtime.Scenes.Register(MainSceneBuilder.SceneName, builder.Build);
        Runtime.Scenes.Register(GameSceneBuilder.SceneName, _ => { });
        Runtime.LoadNow(MainSceneBuilder.SceneName);
        Step();
    }

    public Runtime Runtime { get; }

    public ScriptedPointer Pointer { get; }

    public Log Log { get; }

    public SettingsStore Settings { get; }

    public RecordingPublisherServices Publisher { get; } = new();

    public RecordingGameAnalytics Analytics { get; } = new();

    public RecordingSocialAppEvents Social { get; } = new() { IsInitialized = true };

    public MainMenuManager Menu => Runtime.Scene.FindComponent<MainMenuManager>() ?? throw new InvalidOperationException("no menu");

    public MainMenuMapController Map => Menu.mainmenuMapController!;

    public ShopPanelController Shop => Menu.ShopPanelObject!.GetComponent<ShopPanelController>()!;

    /// <summary>The menu with a fixed frontier (a debug scene), or the saved one when <paramref name="frontier"/> is null.</summary>
    public static MenuFixture Start(int? frontier = 1, Action<SettingsStore>? settings = null, Action<RecordingPublisherServices>? publisher = null) =>
        new(frontier, settings, publisher);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.RunFrame(Clock.PhysicsStep);
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Clock.PhysicsStep));

    /// <summary>The stage buttons of section <paramref name="section"/>, in hierarchy order, hidden ones included.</summary>
    public StageNumberBTN[] Buttons(int section) =>
        Map.mapObjectList[section].Owner.GetComponentsInChildren<StageNumberBTN>(includeInactive: true).ToArray();

    public StageNumberBTN Button(int stage) =>
        Enumerable.Range(0, Map.mapObjectList.Count).SelectMany(Buttons).First(b => b.stageNumber == stage && b.SceneObject.ActiveSelf);

    /// <summary>Holds the pointer and moves it <paramref name="pixels"/> up the window (negative: down) over <paramref name="frames"/> frames, then lets go.</summary>
    public void Drag(float pixels, int frames = 30)
    {
        var start = new Vector2(270f, 600f);
        Pointer.Position = start;
        Pointer.Down = true;
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Pointer.Position = start - new Vector2(0f, pixels * i / frames);
            Step();
        }
        Pointer.Down = false;
        Step();
    }

    /// <summary>Presses and releases on a window point.</summary>
    public void Tap(Vector2 at)
    {
        Pointer.Position = at;
        Pointer.Down = true;
        Step();
        Pointer.Down = false;
        Step();
    }

    /// <summary>Where the camera shows a stage button's centre, in window pixels.</summary>
    public Vector2 OnScreen(StageNumberBTN button)
    {
        var camera = Runtime.Scene.FindComponent<Camera>()!;
        var p = camera.WorldToScreenPoint(button.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _assets.Dispose();
    }
}
