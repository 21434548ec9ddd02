/*
 * Runs a stage under simulated buttons and window focus, then checks the pause panel, the clock,
 * the settings store and the scene that results. Every test starts from Playing, which hands over
 * a run already under way. Key turns a button into a press and a release, and Pause finds the
 * controller in the current scene. Input set on the fixture acts only when frames are stepped, so
 * each check on it follows a Frames or Key call.
 */
using Clump.Engine.Input;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Tests.Ui;

public class PauseTests
{
    private static GameFixture Playing()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1");
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    /// <summary>
    /// Looks in the scene that is current at the time of the call, so a controller fetched earlier
    /// does not follow a scene change.
    /// </summary>
    private static PauseController Pause(GameFixture f) => f.Runtime.Scene.FindComponent<PauseController>()!;

    /// <summary>
    /// One frame down and one frame up make two calls with the same button count as two presses
    /// instead of one long hold.
    /// </summary>
    private static void Key(GameFixture f, ControlButton button)
    {
        f.Controls.Buttons = button;
        f.Frames(1);
        f.Controls.Buttons = ControlButton.None;
        f.Frames(1);
    }

    [Fact]
    public void Esc_freezes_scaled_time_and_the_run_and_a_second_Esc_resumes()
    {
        using var f = Playing();
        Key(f, ControlButton.Pause);
        var pause = Pause(f);
        Assert.True(pause.IsPaused);
        Assert.True(pause.panel!.ActiveSelf);

        var z = f.Rig.Transform.Position.Z;
        var time = f.Runtime.Clock.Time;
        // Two seconds' worth of frames would show any drift, and a stopped clock adds nothing, so
        // the comparisons can be exact.
        f.Frames(120);
        Assert.Equal(z, f.Rig.Transform.Position.Z);
        Assert.Equal(time, f.Runtime.Clock.Time);
        Assert.Equal(0f, f.Runtime.Clock.DeltaTime);

        Key(f, ControlButton.Pause);
        Assert.False(pause.IsPaused);
        f.Frames(30);
        Assert.True(f.Rig.Transform.Position.Z > z);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
    }

    [Fact]
    public void Arrows_pressed_on_the_panel_do_not_steer_the_group_after_resuming()
    {
        using var f = Playing();
        Key(f, ControlButton.Pause);
        Key(f, ControlButton.Right);
        Key(f, ControlButton.Pause);
        // The frames after resuming give a leaked arrow press time to show up as sideways
        // movement.
        f.Frames(30);

        Assert.Equal(0f, f.Game.m_AddBlockList[0].Transform.Position.X, 4);
    }

    [Fact]
    public void The_window_losing_the_focus_pauses_and_writes_the_store()
    {
        using var f = Playing();
        // An unsaved change makes the store dirty, so finding it clean afterwards shows that
        // losing the focus wrote it.
        f.Settings.SetInt("GemCount", 5);
        f.Controls.WindowFocused = false;
        f.Frames(1);

        Assert.True(Pause(f).IsPaused);
        Assert.True(f.Runtime.Clock.Paused);
        Assert.False(f.Settings.IsDirty);
    }

    [Fact]
    public void The_panel_takes_the_key_focus_and_quitting_from_it_writes_the_store_first()
    {
        using var f = Playing();
        Key(f, ControlButton.Pause);
        f.Settings.SetInt("GemCount", 12);
        Assert.True(f.Settings.IsDirty);

        // Resume, settings, start screen, quit game: four steps down.
        for (var i = 0; i < 4; i++)
            Key(f, ControlButton.Down);
        Key(f, ControlButton.Tap);

        Assert.False(f.Settings.IsDirty);
        Assert.True(f.Runtime.App.QuitRequested);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
    }

    [Fact]
    public void The_settings_page_switches_sound_and_goes_back()
    {
        using var f = Playing();
        Key(f, ControlButton.Pause);
        var pause = Pause(f);
        pause.OpenSettings();
        f.Frames(1);

        Key(f, ControlButton.Down);
        Key(f, ControlButton.Tap);
        // The default of 1 makes the check fail if the switch never stored anything.
        Assert.Equal(0, f.Settings.GetInt("Sound", 1));

        pause.CloseSettings();
        Assert.True(pause.mainPage!.ActiveSelf);
        Assert.False(pause.settingsPage!.ActiveSelf);
    }

    [Fact]
    public void Going_to_the_start_screen_writes_the_store_and_leaves_the_next_scene_unpaused()
    {
        using var f = Playing();
        f.Runtime.Scenes.Register(LoadingSceneBuilder.SceneName, new LoadingSceneBuilder(f.Publisher).Build);
        Key(f, ControlButton.Pause);
        f.Settings.SetInt("GemCount", 3);

        Pause(f).QuitToStart();
        // The loading screen holds a second after the game scene is ready.
        f.Frames(90);

        Assert.False(f.Settings.IsDirty);
        // The clock is reached through the runtime, not the scene, so a pause left on would carry
        // over.
        Assert.False(f.Runtime.Clock.Paused);
        Assert.Equal(GameSceneBuilder.SceneName, f.Runtime.Scene.Name);
        Assert.Equal(GameManager.GameState.Ready, f.Game.State);
    }
}
