using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.SavedState;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Menus;

/// <summary>
/// The main menu's controller: starts the services for the scene, shows the gems and the star total, and serves
/// the settings panel, the shop button and the tester controls. The stage map reads the frontier and the button
/// looks from it.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    /// <summary>The menu of the loaded (or last loaded) main menu scene; check that it is alive before use.</summary>
    public static MainMenuManager? Instance { get; private set; }

    /// <summary>When false the frontier is read from the saved progress at wake; normal play sets it to false.</summary>
    public bool isDebug = true;

    /// <summary>The frontier stage: the lowest stage not yet cleared.</summary>
    public int StageNum = 1;

    /// <summary>The developer panel.</summary>
    public SceneObject? m_DevPanelObject;

    /// <summary>Vibration toggle group of the settings panel.</summary>
    public SceneObject? vibrateObject;

    /// <summary>The vibration toggle.</summary>
    public Toggle? vibrate;

    /// <summary>The settings panel is open.</summary>
    public bool isSettingOn;

    /// <summary>Privacy settings button.</summary>
    public Button? privateBTN;

    /// <summary>The menu's texts in the player's language.</summary>
    public LocalizateData? localData;

    /// <summary>Materials of a cleared stage's button (the renderer wears the first).</summary>
    public Material[] buttonMat_Clear = [];

    /// <summary>Materials of a locked stage's button.</summary>
    public Material[] buttonMat_Gray = [];

    /// <summary>Materials of the frontier stage's button.</summary>
    public Material[] buttonMat_Green = [];

    /// <summary>The stage map.</summary>
    public MainMenuMapController? mainmenuMapController;

    /// <summary>The earned-star picture of the stage buttons.</summary>
    public Sprite? FullstarSprite;

    /// <summary>"({0}/{1})": stars earned and stars possible.</summary>
    public RichLabel? starCountLabel;

    /// <summary>"{0}%": the share of the possible stars earned.</summary>
    public RichLabel? percentLabel;

    /// <summary>Full-screen cover shown while the game scene loads.</summary>
    public SceneObject? BlackScreenObject;

    /// <summary>Gem balance.</summary>
    public RichLabel? gemLabel;

    /// <summary>The shop panel.</summary>
    public SceneObject? ShopPanelObject;

    /// <summary>Publisher services: privacy consent and the cohort debug menu.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>Game-analytics client, started with the scene.</summary>
    public IGameAnalytics? GameAnalytics { get; set; }

    /// <summary>Social-network SDK, told of the app's activation.</summary>
    public ISocialAppEvents? SocialAppEvents { get; set; }

    /// <summary>Vibration is switched on.</summary>
    public bool IsVibration { get; set; }

    /// <summary>The star totals shown, as computed before the first frame.</summary>
    public StarTotal Stars { get; private set; }

    /// <summary>Shows the cover; a stage button calls this just before it loads the game scene.</summary>
    public void GameStart() => BlackScreenObject?.SetActive(true);

    /// <summary>Shows the saved gem balance.</summary>
    public void GemRefresh()
    {
        if (gemLabel is not null)
            gemLabel.Text = SaveKeys.GemCount.Read(Runtime.Settings).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The shop button.</summary>
    public void OnSkinClick() => ShopPanelObject?.SetActive(true);

    /// <summary>The privacy button: the publisher's privacy settings screen.</summary>
    public void PrivateOnClick() => Publisher?.ShowPrivacySettings();

    /// <summary>The developer control: shows the developer panel.</summary>
    public void OpenDevPanel() => m_DevPanelObject?.SetActive(true);

    /// <summary>The cohort control: the publisher's cohort debug menu.</summary>
    public void OpenABTestPanel() => Publisher?.ShowCohortDebugMenu();

    /// <summary>The vibration toggle, with its new state.</summary>
    public void onVibrateToggle(bool ischange)
    {
        SaveKeys.Vibration.Write(Runtime.Settings, ischange ? 1 : 0);
        vibrate?.SetIsOn(SaveKeys.Vibration.Read(Runtime.Settings) == 1, notify: false);
        IsVibration = vibrate?.IsOn ?? ischange;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Instance = this;
        if (SocialAppEvents is { } social)
        {
            if (social.IsInitialized)
                social.ActivateApp();
            else
                social.Initialize(() =>
                {
                    if (social.IsInitialized)
                        social.ActivateApp();
                });
        }
        GameAnalytics?.Initialize();
        Runtime.App.TargetFrameRate = 60;
        IsVibration = SaveKeys.Vibration.Read(Runtime.Settings) == 1;
        vibrate?.SetIsOn(IsVibration, notify: false);
        if (!isDebug)
            StageNum = SaveKeys.Stage.Read(Runtime.Settings);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        GemRefresh();
        Publisher?.RequestPrivacyConsentApplies(applies =>
        {
            if (applies)
                Publisher.ShowConsentBanner();
            else
                privateBTN?.SceneObject.SetActive(false);
        });
        Stars = StarTotal.For(Runtime.Settings, StageNum);
        if (starCountLabel is not null)
            starCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", Stars.Sum, Stars.Possible);
        if (percentLabel is not null)
            percentLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", Stars.Percent);
    }

    /// <inheritdoc/>
    protected override void OnQuit() => DeveloperKeys.ClearOnQuit(Runtime.Settings, Runtime.Log);
}
