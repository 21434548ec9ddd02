using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Ui;
using Clump.Game.Scenes;
using Clump.Game.Sound;

namespace Clump.Game.Ui;

/// <summary>
/// Pauses play with a small panel: Esc or the gamepad's start button, or the window losing the focus. While paused
/// the engine clock stands still. A second Esc resumes; the panel offers settings, the start screen and quitting,
/// and every way out writes the settings store first.
/// </summary>
public sealed class PauseController : Component
{
    /// <summary>The whole panel, inactive while playing.</summary>
    public SceneObject? panel;

    /// <summary>The page with resume, settings and the ways out.</summary>
    public SceneObject? mainPage;

    /// <summary>The settings page with the sound and music switches.</summary>
    public SceneObject? settingsPage;

    /// <summary>The sound and music switches shown on the settings page.</summary>
    public SoundSettings? soundSettings;

    /// <summary>True while the game is paused by this panel.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Stops scaled time, writes the store (a player who pauses may not come back) and shows the panel on its first page.</summary>
    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        Runtime.Clock.Paused = true;
        Runtime.Settings.Flush();
        panel?.SetActive(true);
        ShowPage(settings: false);
    }

    /// <summary>Hides the panel and lets time run again.</summary>
    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        Runtime.Clock.Paused = false;
        panel?.SetActive(false);
    }

    /// <summary>Shows the settings page.</summary>
    public void OpenSettings() => ShowPage(settings: true);

    /// <summary>Back from the settings page to the first page.</summary>
    public void CloseSettings() => ShowPage(settings: false);

    /// <summary>Writes the store and goes back to the first scene (the menu, or the start of the game).</summary>
    public void QuitToStart()
    {
        Resume();
        Runtime.Settings.Flush();
        Runtime.Scenes.Load(LoadingSceneBuilder.SceneName);
    }

    /// <summary>Writes the store and ends the game after this frame.</summary>
    public void QuitGame()
    {
        Runtime.Settings.Flush();
        Runtime.App.Quit();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var controls = Runtime.Controls;
        if (controls.Pressed(ControlButton.Pause))
        {
            if (IsPaused)
                Resume();
            else
                Pause();
        }
        else if (controls.FocusLost)
        {
            Pause();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // The clock outlives the scene: a scene left while paused must not leave the next one frozen.
        if (IsPaused)
            Runtime.Clock.Paused = false;
    }

    private void ShowPage(bool settings)
    {
        mainPage?.SetActive(!settings);
        settingsPage?.SetActive(settings);
        if (settings)
            soundSettings?.Refresh();
    }
}
