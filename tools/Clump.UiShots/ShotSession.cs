/*
 * Drives the game without a person at the controls and saves one frame of it as a PNG. Take starts
 * a runtime with its own settings folder, picks a cohort and a route for the named shot, steps the
 * game frame by frame to the wanted state, then saves the picture. The scripted pointer is shared:
 * the runtime reads it as its input source and the AutoPlayer component is handed the same object.
 * The caller makes one session per shot and disposes it afterwards, which closes the runtime and
 * deletes the folder.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Hosting;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Game.Ui;
using Clump.Services.Analytics;
using Clump.Services.Haptics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.UiShots;

/// <summary>
/// Opens a 540 × 960 window in a language, brings the game into the state a screenshot is wanted of, the way a
/// player gets there (the built-in player plays the stage), and saves the frame as ui-SHOT[-lang].png.
/// </summary>
internal sealed class ShotSession : IDisposable
{
    /// <summary>
    /// Fixed time step handed to every frame, so frame counts read as game time: 60 frames are one
    /// second, 30 are half a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly string _outDir;
    private readonly string _language;
    private readonly string _dataDir;
    private readonly Log _log = new();
    private readonly RaylibRenderBackend _renderer;
    private readonly ScriptedPointer _pointer = new();
    private Runtime? _runtime;

    public ShotSession(string outDir, string language, int width, int height)
    {
        _renderer = new RaylibRenderBackend(width, height);
        _outDir = outDir;
        _language = language;
        // Only the name is made here; Start creates the folder. The GUID gives each session
        // separate settings, so runs do not share progress.
        _dataDir = Path.Combine(Path.GetTempPath(), "clump-uishots-" + Guid.NewGuid().ToString("N"));
    }

    public bool Take(string shot)
    {
        // The cohort must be chosen before the game is built. It is all that separates "stars"
        // from "clear", which follow the same route below.
        var runtime = Start(shot switch
        {
            "multiplier" => Cohorts.SkinSystem,
            "stars" => Cohorts.ThreeStar,
            _ => "",
        });
        var suffix = _language == "EN" ? "" : "-" + _language.ToLowerInvariant();
        switch (shot)
        {
            case "loading":
                runtime.LoadNow(LoadingSceneBuilder.SceneName);
                Run(runtime, 30);
                break;
            case "hud":
                // Mid-run, while a compliment is up.
                StartGame(runtime, autoplay: true);
                Run(runtime, 200);
                // Waits for the label to have grown past 0.95 of its scale. A missing game or
                // label counts as not yet, and after 3000 frames (50 seconds) the shot is taken
                // anyway.
                for (var i = 0; i < 3000 && Game(runtime)?.UiManger?.sizeUpLabelObject is not { Transform.LocalScale.X: > 0.95f }; i++)
                    Run(runtime, 1);
                break;
            case "clear" or "stars":
                PlayToResult(runtime);
                break;
            case "multiplier":
                PlayToResult(runtime);
                // A run that collected no gems gets 6, and the popup is shown again with that
                // count.
                if (Game(runtime) is { } skin && skin.UiManger is { } skinUi && skin.GemCount == 0)
                {
                    skin.GemCount = 6;
                    skinUi.ShowResultPopup(true);
                }
                Run(runtime, 30);
                break;
            case "revive":
                StartGame(runtime, autoplay: true);
                Run(runtime, 300);
                // The player goes first, so it no longer steers while the failure plays out.
                runtime.Scene.FindObject("AutoPlayer")?.Destroy();
                Game(runtime)?.GameFail();
                Run(runtime, 170);
                break;
            case "settings":
                StartGame(runtime, autoplay: false);
                Run(runtime, 20);
                Game(runtime)?.UiManger?.onSettingClick();
                Run(runtime, 40);
                break;
            case "video":
                StartGame(runtime, autoplay: false);
                Run(runtime, 20);
                Game(runtime)?.UiManger?.GameReviveOKButton();
                Run(runtime, 100);
                break;
            case "privacy":
                StartGame(runtime, autoplay: false);
                Run(runtime, 20);
                Game(runtime)?.UiManger?.PrivateOnClick();
                Run(runtime, 5);
                break;
            default:
                Console.Error.WriteLine($"unknown shot '{shot}'");
                return false;
        }
        // The size is named only when it differs from the default: "hud" in DE at 600 x 800 gives
        // ui-hud-de-600x800.png.
        if (_renderer.Width != 540 || _renderer.Height != 960)
            suffix += $"-{_renderer.Width}x{_renderer.Height}";
        var path = Path.Combine(_outDir, $"ui-{shot}{suffix}.png");
        var saved = _renderer.SaveScreenshot(path);
        Console.WriteLine(saved ? $"saved {path}" : $"could not save {path}");
        return saved;
    }

    public void Dispose()
    {
        // Once a runtime exists, disposing it stands in for disposing the renderer it was given.
        // The folder goes last, after the runtime that uses its files.
        if (_runtime is null)
            _renderer.Dispose();
        else
            _runtime.Dispose();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    private Runtime Start(string cohort)
    {
        Directory.CreateDirectory(_dataDir);
        var settings = new SettingsStore(Path.Combine(_dataDir, "settings.json"), _log);
        // A stage a little way in, so that the course has something to show.
        settings.SetInt("Stage", 3);
        // The stage number is already stored by now, and both scenes are registered below before
        // any LoadNow asks for them by name.
        var runtime = new Runtime(new RuntimeOptions(_renderer, settings, _log, Path.Combine(AppContext.BaseDirectory, "assets")) { Language = _language });
        runtime.Pointer.UseSource(_pointer);
        var publisher = new DesktopPublisherServices(_log, cohort, rewardedVideoAvailable: true, Cohorts.All) { Host = runtime, DataFolder = "~/.local/share/clump" };
        var game = new GameSceneBuilder(publisher, new DesktopGameAnalytics(_dataDir, _log), new DesktopSocialAppEvents(_log), new DesktopVibrationBridge(_log, new NoGamepadRumble()));
        runtime.Scenes.Register(LoadingSceneBuilder.SceneName, new LoadingSceneBuilder(publisher).Build);
        runtime.Scenes.Register(GameSceneBuilder.SceneName, game.Build);
        _runtime = runtime;
        return runtime;
    }

    private void StartGame(Runtime runtime, bool autoplay)
    {
        runtime.LoadNow(GameSceneBuilder.SceneName);
        if (autoplay)
            new SceneObject(runtime.Scene, "AutoPlayer").Attach(new AutoPlayer { Pointer = _pointer });
        Run(runtime, 2);
    }

    // The built-in player plays the stage; it is taken off the moment the run ends, so the result stays up.
    private void PlayToResult(Runtime runtime)
    {
        StartGame(runtime, autoplay: true);
        // Stops when the state leaves Ready and Playing, or after 6000 frames (100 seconds).
        for (var i = 0; i < 6000 && Game(runtime) is { State: GameManager.GameState.Ready or GameManager.GameState.Playing }; i++)
            Run(runtime, 1);
        runtime.Scene.FindObject("AutoPlayer")?.Destroy();
        // Releases any press the removed player left held, so it does not carry over into the
        // result screen.
        _pointer.Down = false;
        for (var i = 0; i < 900 && Game(runtime)?.UiManger?.gameResultTapToObject is not { ActiveInHierarchy: true }; i++)
            Run(runtime, 1);
        Run(runtime, 75);
    }

    /// <summary>
    /// Looked up afresh on each call, because loading a scene can replace the manager; null when
    /// the scene has none.
    /// </summary>
    private static GameManager? Game(Runtime runtime) => runtime.Scene.FindComponent<GameManager>();

    private static void Run(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++)
            runtime.RunFrame(Frame);
    }
}
