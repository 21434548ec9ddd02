using System.Diagnostics;
using Clump.Engine.Content;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Engine.Core;

/// <summary>The engine services that outlive scenes (clock, random numbers, log, input, assets, settings) and the frame loop.</summary>
public sealed class Runtime : IDisposable
{
    private Scene _scene;
    private bool _quitHandled;

    /// <summary>Creates the engine over a renderer, a settings store and an asset folder.</summary>
    public Runtime(RuntimeOptions options)
    {
        Log = options.Log;
        Clock = new Clock();
        Rng = new Rng(options.Seed);
        App = new App(options.Language);
        Renderer = options.Renderer;
        PhysicsThreads = Math.Max(0, options.PhysicsThreads);
        Pointer = new Pointer(Renderer.PointerSource);
        Controls = new Controls(Renderer.ControlSource);
        Settings = options.Settings;
        Assets = new Assets(options.AssetRoot, Log);
        Audio = new Audio.AudioPlayer(options.Audio ?? new Audio.SilentAudio(), options.AssetRoot, Log);
        Scenes = new SceneLoader(this);
        _scene = new Scene(this, "", -1);
    }

    /// <summary>The engine log.</summary>
    public Log Log { get; }

    /// <summary>The clock all scaled and unscaled time comes from.</summary>
    public Clock Clock { get; }

    /// <summary>The one source of random numbers.</summary>
    public Rng Rng { get; }

    /// <summary>Application facts and quitting.</summary>
    public App App { get; }

    /// <summary>The pointer as seen in the current frame.</summary>
    public Pointer Pointer { get; }

    /// <summary>The keyboard and gamepad as seen in the current frame.</summary>
    public Controls Controls { get; }

    /// <summary>Sound effects and music.</summary>
    public Audio.AudioPlayer Audio { get; }

    /// <summary>Threads each physics step runs on (0: the machine's choice, at most four).</summary>
    public int PhysicsThreads { get; }

    /// <summary>The drawing backend.</summary>
    public IRenderBackend Renderer { get; }

    /// <summary>The key-value settings store; it survives scene loads.</summary>
    public SettingsStore Settings { get; }

    /// <summary>Assets by resource path.</summary>
    public Assets Assets { get; }

    /// <summary>The registered scenes and scene loading.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>The scene being played.</summary>
    public Scene Scene => _scene;

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth => Renderer.Width;

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight => Renderer.Height;

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/>: input, physics steps, frame callbacks, routines, destruction, scene change, saving, drawing.</summary>
    public void RunFrame(float unscaledSeconds)
    {
        Clock.BeginFrame(unscaledSeconds);
        Pointer.Poll();
        Controls.Poll(typing: _scene.UiState.Focused is not null);
        Ui.PointerDispatch.Run(_scene, Pointer);
        Ui.FocusNavigation.Run(_scene, Controls);
        _scene.RunPhysicsSteps(Clock.DeltaTime);
        _scene.RunFrameCallbacks();
        if (!Clock.Paused)
        {
            _scene.Routines.ResumeAll();
        }
        else
        {
            // While paused no step will read this frame's presses: they were for the panel, and must not steer
            // the group in the first step after play resumes.
            Pointer.EndPhysicsStep();
            Controls.EndPhysicsStep();
        }
        _scene.ProcessDestruction(Clock.DeltaTime);
        Scenes.ApplyPending();
        Audio.Update();
        // Whatever the frame changed is on disk before it is drawn: a run killed at any later moment keeps it.
        Settings.Flush();
        Renderer.Draw(_scene);
    }

    /// <summary>Runs frames until quit, window close or <paramref name="maxFrames"/>; a fixed frame time makes a run repeatable.</summary>
    public void Run(int? maxFrames, float? fixedFrameSeconds)
    {
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed;
        var frames = 0;
        while (!App.QuitRequested && !Renderer.CloseRequested && (maxFrames is null || frames < maxFrames))
        {
            float dt;
            if (fixedFrameSeconds is { } fixedDt)
            {
                dt = fixedDt;
            }
            else
            {
                var now = watch.Elapsed;
                // A stalled window (dragged, minimised) must not feed the game a huge step.
                dt = (float)Math.Min((now - last).TotalSeconds, 0.1);
                last = now;
            }
            RunFrame(dt);
            frames++;
        }
        Quit();
    }

    /// <summary>Tells every component the application quits and saves the settings store; runs once.</summary>
    public void Quit()
    {
        if (_quitHandled)
            return;
        _quitHandled = true;
        _scene.RunQuitCallbacks();
        Settings.Flush();
    }

    /// <summary>Loads the named scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        Scenes.Load(name);
        Scenes.ApplyPending();
    }

    internal Scene PrepareScene(string name, int buildIndex, Action<Scene> build)
    {
        Assets.ForgetUnusedSinceLastScene();
        var scene = new Scene(this, name, buildIndex);
        build(scene);
        Renderer.Prepare(scene);
        return scene;
    }

    internal void SwapIn(Scene prepared)
    {
        _scene.Unload();
        Settings.Flush();
        _scene = prepared;
    }

    internal void ReplaceScene(string name, int buildIndex, Action<Scene> build)
    {
        _scene.Unload();
        Settings.Flush();
        Assets.ForgetUnusedSinceLastScene();
        _scene = new Scene(this, name, buildIndex);
        // This frame is a long one already, and the last scene has just become garbage: collecting it all here,
        // before the new scene is built, keeps a long session's memory at what the current scene holds instead of
        // at whatever the collector has not got round to returning.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        build(_scene);
    }

    /// <summary>Unloads the scene and closes the renderer and log.</summary>
    public void Dispose()
    {
        Scenes.DropPrepared();
        _scene.Unload();
        Audio.Dispose();
        Renderer.Dispose();
        Log.Close();
    }
}
