using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.Menus;

/// <summary>
/// The first scene: shows the loading caption in the player's language, loads the menu (3-star cohort) or the
/// game scene in the background and lets it in a second after it is ready, so the screen is never a flash.
/// </summary>
public sealed class LoadingScene : Component
{
    /// <summary>The menu scene the 3-star cohort starts in.</summary>
    public const string MainSceneName = "MainScene";

    // A load whose activation is held reports this once only the activation is left.
    private const float Ready = 0.9f;
    private const float Hold = 1f;

    /// <summary>The texts in use.</summary>
    public LocalizateData? localData;

    /// <summary>The system language as last read.</summary>
    public string sysLanguage = LanguageTable.English;

    /// <summary>The loading caption.</summary>
    public Label? LoadingText;

    /// <summary>The fill of the loading bar; its right edge follows the load.</summary>
    public RectTransform? ProgressFill;

    /// <summary>Publisher services: the cohort that picks the next scene.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>The background load, once started.</summary>
    public SceneLoad? Load { get; private set; }

    private float _heldFor;

    /// <summary>Shows the loading caption of <paramref name="data"/>.</summary>
    public void SetLanguage(LocalizateData data)
    {
        if (LoadingText is not null)
            LoadingText.Text = data.LoadingString;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        sysLanguage = Runtime.App.SystemLanguage;
        localData = LanguageAsset.Load(Runtime, sysLanguage);
        SetLanguage(localData);
        ShowProgress(0f);
        StartRoutine(LoadScene(), nameof(LoadScene));
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Load is not { } load)
            return;
        // The load itself fills the bar to nine tenths; the held second fills the rest.
        if (load.Progress >= Ready)
            _heldFor += Runtime.Clock.DeltaTime;
        ShowProgress(MathF.Min(load.Progress, Ready) + (1f - Ready) * MathF.Min(1f, _heldFor / Hold));
    }

    private IEnumerator<Wait> LoadScene()
    {
        // The cohort is read once: one reported later does not change the scene chosen.
        var next = Publisher?.Cohort == Cohorts.ThreeStar ? MainSceneName : GameSceneBuilder.SceneName;
        var load = Runtime.Scenes.LoadInBackground(next);
        load.AllowActivation = false;
        Load = load;
        while (load.Progress < Ready)
            yield return Wait.Frame;
        yield return Wait.Seconds(Hold);
        Runtime.Log.Info("Loading End");
        load.AllowActivation = true;
    }

    private void ShowProgress(float progress)
    {
        if (ProgressFill is not null)
            ProgressFill.AnchorMax = ProgressFill.AnchorMax with { X = Math.Clamp(progress, 0f, 1f) };
    }
}
