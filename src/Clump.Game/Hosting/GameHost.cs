using System.Diagnostics;
using Clump.Engine.Audio;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Hosting.Replay;
using Clump.Game.DevTools;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;
using Clump.Services.Haptics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Hosting;

/// <summary>Sets the engine and the services up from the command line, runs the frame loop and writes what was asked for on exit.</summary>
public sealed partial class GameHost
{
    /// <summary>
    /// A fixed step makes game time depend on the frame count alone, not on machine speed: 600
    /// headless frames are 10 seconds of play.
    /// </summary>
    private const float HeadlessFrameSeconds = 1f / 60f;

    // The keys and stick of --autoplay random, which its players press.
    private readonly ScriptedControls _randomControls = new();
    private GameOptions _options;

    public GameHost(GameOptions options)
    {
        _options = options;
    }

    /// <summary>Plays until the window closes, the game quits or the frame limit; returns the process exit code.</summary>
    public int Run()
    {
        ReplaySession? replay = null;
        if (_options.ReplayPath is { } replayPath)
        {
            replay = ReplaySession.Open(replayPath, new App("EN").Version, out var refusal);
            if (replay is null)
            {
                Console.Error.WriteLine($"clump: the replay {replayPath} is refused: {refusal}");
                return 1;
            }
            _options = replay.Apply(_options);
        }

        var dataDir = DataFolder.Resolve(_options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"clump: the data folder {dataDir} cannot be created: {e.Message}");
            return 1;
        }
        // Taken before the log or the settings are opened, so that a second copy leaves the folder as it found it.
        using var folderLock = DataFolderLock.TryTake(dataDir);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"clump: the game is already running with the data folder {dataDir}");
            return 1;
        }
        using var signals = new ExitSignals();

        var logPath = Path.Combine(dataDir, "clump.log");
        var log = new Log(Console.Out, consoleShowsInfo: _options.Verbose);
        log.AttachFile(logPath);
        var settings = replay?.Settings(log) ?? new SettingsStore(Path.Combine(dataDir, "settings.json"), log);
        if (_options.Stage is { } stage)
        {
            settings.SetInt("Stage", stage);
            settings.SetInt("PlayStageNum", stage);
        }

        var assetRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        // Opening the window and the loading screen take longer than the warm-ups, so they are over before the first
        // stage loads; a headless run opens no window and has nothing to hide them behind.
        if (!_options.Headless)
        {
            LoaderWarmup.Start(assetRoot);
            CodeWarmup.Start();
            PhysicsWarmup.Start(_options.PhysicsThreads);
        }

        var scripted = new ScriptedPointer();
        IRenderBackend renderer;
        try
        {
            var (width, height) = replay?.WindowSize ?? (540, 960);
            renderer = _options.Headless ? new NullRenderBackend(width, height, scripted) : new RaylibRenderBackend(width, height, multisample: _options.Multisample, log: log);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"clump: {e.Message} (use --headless to play without a window)");
            return 1;
        }
        WindowChild.MarkOpened();

        var language = _options.Language ?? SystemLanguage.Detect();
        using var runtime = new Runtime(new RuntimeOptions(renderer, settings, log, assetRoot)
        {
            Seed = _options.Seed,
            Language = language,
            Audio = _options.Headless ? null : RaylibAudio.Open(log),
            PhysicsThreads = _options.PhysicsThreads,
        });
        if (replay is not null)
        {
            // The built-in player of a recorded autoplay run still plays along, on a pointer nobody reads, so
            // that everything it does besides moving the pointer happens again.
            runtime.Pointer.UseSource(replay.Input);
            runtime.Controls.UseSource(replay.Input);
        }
        else if (_options.Autoplay)
        {
            runtime.Pointer.UseSource(scripted);
            if (_options.RandomInput)
                runtime.Controls.UseSource(_randomControls);
        }

        var journal = new StageJournal();
        var cohort = StartingCohort(dataDir, log);
        var menuJournal = new MenuJournal();
        RegisterScenes(runtime, log, dataDir, cohort, keepCohort: replay is null, scripted, journal);
        RegisterMenu(runtime, dataDir, scripted, menuJournal);
        var first = _options.Scene ?? LoadingSceneBuilder.SceneName;
        if (!IsRegistered(runtime, first))
        {
            Console.Error.WriteLine($"clump: --scene: '{first}' is not a scene of the game");
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }
        log.Announce($"clump {runtime.App.Version}: language {Menus.LanguageTable.LanguageFor(language)}, cohort \"{cohort}\", data in {dataDir}, log in {logPath}");
        if (replay is not null)
            log.Info(replay.Describe(_options.ReplayPath!));
        var recorder = _options.RecordPath is null ? null : InputRecorder.Start(runtime, _options with { Cohort = cohort }, language);

        FrameTimes times;
        try
        {
            runtime.LoadNow(first);
            times = RunLoop(runtime, signals, recorder, replay?.Input, journal);
        }
        catch (Exception e)
        {
            recorder?.Write(_options.RecordPath!, log);
            return CrashSave.Run(runtime, e);
        }
        // Saved before anything that can fail on the way out.
        runtime.Quit();
        var exitCode = signals.ExitCode;
        if (recorder is not null && !recorder.Write(_options.RecordPath!, log))
            exitCode = 1;
        if (_options.ScreenshotPath is { } shot && !SaveScreenshot(renderer, shot, log))
            exitCode = 1;
        if (_options.ReportPath is { } report && !RunReport.Write(report, runtime, journal, times, log, menuJournal))
            exitCode = 1;
        return exitCode;
    }

    // A replay plays on a copy of the store and must leave the kept cohort alone too.
    private void RegisterScenes(Runtime runtime, Log log, string dataDir, string cohort, bool keepCohort, ScriptedPointer scripted, StageJournal journal)
    {
        // The players' own draws: taking them from the game's random numbers would change the game's own draws.
        var playerDraws = new Rng(_options.Seed);
        var keep = keepCohort ? new CohortFile(dataDir, log) : null;
        var publisher = new DesktopPublisherServices(log, cohort, _options.VideoAvailable, [.. Cohorts.All, ""], keep)
        {
            Host = runtime,
            DataFolder = dataDir,
        };
        _publisher = publisher;
        IGamepadRumble rumble = _options.Headless ? new NoGamepadRumble() : new GamepadRumble();
        var game = new GameSceneBuilder(publisher, new DesktopGameAnalytics(dataDir, log), new DesktopSocialAppEvents(log), new DesktopVibrationBridge(log, rumble));
        runtime.Scenes.Register(LoadingSceneBuilder.SceneName, new LoadingSceneBuilder(publisher).Build);
        runtime.Scenes.Register(GameSceneBuilder.SceneName, scene =>
        {
            game.Build(scene);
            new SceneObject(scene, "StageJournal").Attach(new StageJournalWriter { Journal = journal });
            if (_options.Autoplay && _options.RandomInput)
                new SceneObject(scene, "RandomInputPlayer").Attach(new RandomInputPlayer { Pointer = scripted, Controls = _randomControls, Draws = playerDraws });
            else if (_options.Autoplay)
                new SceneObject(scene, "AutoPlayer").Attach(new AutoPlayer { Pointer = scripted, Quirks = AimQuirks.Draw(_options.Seed, playerDraws) });
            if (_options.OpenTool is { } tool)
                new SceneObject(scene, "ToolOpener").Attach(new ToolOpener { Tool = tool, Publisher = publisher });
            if (_options.Autoplay && publisher.Cohort == Cohorts.ThreeStar)
                new SceneObject(scene, "HomeAfterResult").Attach(new HomeAfterResult { Pointer = scripted });
        });
    }

    // The cohort on the command line (or in a replayed recording) holds for this run; otherwise the one the cohort
    // menu kept last time.
    private string StartingCohort(string dataDir, Log log) => _options.Cohort ?? new CohortFile(dataDir, log).Read() ?? "";

    private FrameTimes RunLoop(Runtime runtime, ExitSignals signals, InputRecorder? recorder, ReplayInput? replay, StageJournal journal)
    {
        var times = new FrameTimes();
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed;
        var frames = 0;
        while (!runtime.App.QuitRequested && !runtime.Renderer.CloseRequested && !signals.Requested && (_options.Frames is null || frames < _options.Frames)
            && (_options.StopAfter is null || journal.JudgedCount < _options.StopAfter))
        {
            var begin = watch.Elapsed;
            // A stalled window (dragged, minimised) must not feed the game one huge step.
            var dt = _options.Headless ? HeadlessFrameSeconds : (float)Math.Min((begin - last).TotalSeconds, 0.1);
            last = begin;
            if (replay is not null && !replay.Advance(out dt))
                break;
            var size = (runtime.ScreenWidth, runtime.ScreenHeight);
            if (replay?.WindowSize is ({ } w and > 0, { } h and > 0) && runtime.Renderer is NullRenderBackend screen)
                screen.Resize(w, h);
            try
            {
                runtime.RunFrame(dt);
            }
            finally
            {
                // A frame that fails is recorded too: the recording of a crash is the bug report.
                recorder?.Add(dt, runtime, size);
            }
            times.Add((watch.Elapsed - begin).TotalMilliseconds, FramePhases.Of(GameManager.Instance));
            if (runtime.Scene.Name != LoadingSceneBuilder.SceneName)
                times.AddAfterLoading((watch.Elapsed - begin).TotalMilliseconds);
            if (!_options.Headless)
                times.AddDrawing(runtime.Renderer.LastSubmitMilliseconds, runtime.Renderer.LastPresentMilliseconds);
            frames++;
        }
        return times;
    }

    private static bool SaveScreenshot(IRenderBackend renderer, string path, Log log)
    {
        try
        {
            // Expanding the path first gives a bare file name such as shot.png the current
            // directory as its folder.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot {path}: {e.Message}");
            return false;
        }
        if (renderer.SaveScreenshot(path))
        {
            log.Info($"screenshot saved to {path}");
            return true;
        }
        log.Error($"screenshot {path}: no frame was drawn (headless runs draw nothing)");
        return false;
    }
}
