using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.SavedState;
using Clump.Game.Tween;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>Vibration toggle group of the settings panel.</summary>
    public SceneObject? vibrateObject;

    /// <summary>The vibration toggle.</summary>
    public Toggle? vibrate;

    /// <summary>The settings panel is open.</summary>
    public bool isSettingOn;

    /// <summary>The settings button: opens the panel, cascading from the vibration row to the privacy button, or closes it the other way.</summary>
    public void onSettingClick()
    {
        var tweens = TweenManager.GetSharedInstance(Scene);
        var privacy = privateBTN?.SceneObject;
        isSettingOn = !isSettingOn;
        if (isSettingOn)
        {
            if (vibrateObject is not null)
                tweens.ScaleEase(vibrateObject, EaseType.EaseOutExpo, Vector3.One, 0.2f);
            if (privacy is not null)
                tweens.ScaleEaseDelay(privacy, EaseType.EaseOutExpo, Vector3.One, 0.2f, 0.15f);
        }
        else
        {
            if (privacy is not null)
                tweens.ScaleEase(privacy, EaseType.Linear, Vector3.Zero, 0.2f);
            if (vibrateObject is not null)
                tweens.ScaleEaseDelay(vibrateObject, EaseType.Linear, Vector3.Zero, 0.1f, 0.15f);
        }
    }

    /// <summary>The vibration toggle: stores the choice and tells the run.</summary>
    public void onVibrateToggle(bool ischange)
    {
        SaveKeys.Vibration.Write(Runtime.Settings, ischange ? 1 : 0);
        vibrate?.SetIsOn(SaveKeys.Vibration.Read(Runtime.Settings) == 1, notify: false);
        if (Game is { } game)
            game.IsVibration = vibrate?.IsOn ?? ischange;
    }

    /// <summary>The privacy button: the publisher's privacy settings screen.</summary>
    public void PrivateOnClick() => PublisherServices.ShowPrivacySettings();

    /// <summary>The home button: back to the menu.</summary>
    public void onHomeButtonClick()
    {
        blackScreenObject?.SetActive(true);
        Runtime.Scenes.Load(LoadingScene.MainSceneName);
    }

    /// <summary>The progress-reset control: every key goes and the game starts over from the loading scene.</summary>
    public void StageReset() => ProgressReset.Run(Runtime);

    /// <summary>The developer-panel control: developer mode on and the panel shown.</summary>
    public void OpenDevPanel()
    {
        if (Game is not { } game)
            return;
        game.IsCM = true;
        game.m_DevPanelObject?.SceneObject.SetActive(true);
    }

    /// <summary>The cohort-menu control: the publisher's cohort debug menu.</summary>
    public void OpenABTestPanel() => PublisherServices.ShowCohortDebugMenu();

    private void ApplyVibrationSetting()
    {
        vibrate?.SetIsOn(SaveKeys.Vibration.Read(Runtime.Settings) == 1, notify: false);
    }
}
