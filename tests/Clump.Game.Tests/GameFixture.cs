using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Scenes;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using Clump.Game.Ui;
using Clump.Services.Analytics;
using Clump.Services.Haptics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Tests;

/// <summary>A headless game scene over a temporary asset folder, recording services and a scripted pointer; time moves only by steps.</summary>
public sealed class GameFixture : IDisposable
{
    private GameFixture(StageAssets assets, bool isDebug, int stageNum, Action<SettingsStore>? settings, Action<GameFixture>? services,
        (int Width, int Height) screen, string? settingsFile)
    {
        Assets = assets;
        Publisher = new RecordingPublisherServices(Journal);
        Analytics = new RecordingGameAnalytics(Journal);
        Social = new RecordingSocialAppEvents(Journal) { IsInitialized = true };
        Pointer = new ScriptedPointer { Position = new Vector2(270f, 700f) };
        Log = new Log();
        Settings = settingsFile is null ? SettingsStore.InMemory(Log) : new SettingsStore(settingsFile, Log);
        settings?.Invoke(Settings);
        services?.Invoke(this);
        Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(screen.Width, screen.Height, Pointer), Settings, Log, assets.Root) { Audio = Audio });
        Runtime.Controls.UseSource(Controls);
        var builder = new GameSceneBuilder(Publisher, Analytics, Social, Vibration) { IsDebug = isDebug, StageNum = stageNum };
        Runtime.Scenes.Register(GameSceneBuilder.SceneName, builder.Build);
        Runtime.LoadNow(GameSceneBuilder.SceneName);
    }

    public StageAssets Assets { get; }

    public Runtime Runtime { get; }

    public ScriptedPointer Pointer { get; }

    public ScriptedControls Controls { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public Log Log { get; }

    public SettingsStore Settings { get; }

    /// <summary>The calls of the publisher, analytics and social fakes in the order they came.</summary>
    public List<string> Journal { get; } = new();

    public RecordingPublisherServices Publisher { get; }

    public RecordingGameAnalytics Analytics { get; }

    public RecordingSocialAppEvents Social { get; }

    public RecordingVibrationBridge Vibration { get; } = new();

    public GameManager Game => Runtime.Scene.FindComponent<GameManager>() ?? throw new InvalidOperationException("no game manager");

    public UIManager Ui => Game.UiManger!;

    public InputController Input => Game.Inputcontroller!;

    public SceneObject Group => Game.playerObject!;

    public SceneObject Rig => Game.MainMoveObject!;

    /// <summary>
    /// Loads the game scene over <paramref name="assets"/> playing debug stage <paramref name="stageNum"/> (saved progress when not
    /// debug); the settings live in memory unless <paramref name="settingsFile"/> names a file.
    /// </summary>
    public static GameFixture Start(StageAssets assets, int stageNum = 1, bool isDebug = true,
        Action<SettingsStore>? settings = null, Action<GameFixture>? services = null, (int Width, int Height)? screen = null,
        string? settingsFile = null) =>
        new(assets, isDebug, stageNum, settings, services, screen ?? (540, 960), settingsFile);

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.RunFrame(Clock.PhysicsStep);
    }

    /// <summary>Runs frames of one physics step until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Clock.PhysicsStep));

    /// <summary>Starts the run as the tap-to-start control does and lets the first step pass.</summary>
    public void Tap()
    {
        Game.TapToGameStart();
        Step();
    }

    public void Press(float x)
    {
        Pointer.Position = Pointer.Position with { X = x };
        Pointer.Down = true;
    }

    public void MoveTo(float x, float y = 700f) => Pointer.Position = new Vector2(x, y);

    public void Release() => Pointer.Down = false;

    /// <summary>Runs frames of 1/60 s: one in six runs no physics step.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.RunFrame(1f / 60f);
    }

    public List<SceneObject> Members() => Group.Transform.Children.Select(c => c.Owner).ToList();

    public void Dispose()
    {
        Runtime.Dispose();
        Assets.Dispose();
    }
}
