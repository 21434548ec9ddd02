using System.Globalization;
using Clump.Engine.Core;
using Clump.Game.SavedState;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    // The decline button waits so that the offer is seen before it can be dismissed.
    private const float NoThanksDelay = 2f;

    /// <summary>Result group of the 3-star cohort, with its next and retry buttons.</summary>
    public SceneObject? gameresult3StarObject;

    /// <summary>Next-stage button of the 3-star result group.</summary>
    public SceneObject? resultNextButtonObject;

    /// <summary>Retry button of the 3-star result group.</summary>
    public SceneObject? resultRetryButtonObject;

    /// <summary>This run's gems were already credited by the gem multiplier, so continuing must not credit them again.</summary>
    public bool isRandomGetGem;

    /// <summary>Publisher services: the cohort the result screens depend on.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <summary>Shows the result of the run: the fail banner after a loss, the buttons of the cohort, and the continuation group.</summary>
    public void ShowResultPopup(bool isClear)
    {
        var threeStar = Cohort == Cohorts.ThreeStar;
        if (!isClear)
        {
            if (threeStar)
            {
                resultNextButtonObject?.SetActive(false);
                resultRetryButtonObject?.SetActive(true);
            }
            gameResultFailObject?.SetActive(true);
        }
        else if (threeStar)
        {
            resultNextButtonObject?.SetActive(true);
            resultRetryButtonObject?.SetActive(false);
        }
        else if (Game is { IsSkinSystem: true } game)
        {
            // The labels are written even when the button stays hidden.
            if (PublisherServices.IsRewardedVideoAvailable && game.GemCount != 0)
                RandomGemBtnObj?.SetActive(true);
            if (RandomGemMagLabel is not null)
                RandomGemMagLabel.Text = $"x{game.RandomGemMagnification.ToString(CultureInfo.InvariantCulture)}";
            if (GemCountGetLabel is not null)
                GemCountGetLabel.Text = $"+{game.GemCount.ToString(CultureInfo.InvariantCulture)}";
        }
        gameResultTapToObject?.SetActive(true);
    }

    /// <summary>Opens the revive offer; its decline button appears two seconds later.</summary>
    public void ShowRevivePopup()
    {
        gameResultReVivePanel?.SetActive(true);
        StartRoutine(ReviveNothanksOpen(), nameof(ReviveNothanksOpen));
    }

    /// <summary>The continue area: credits the run's gems unless the multiplier already did, and plays on.</summary>
    public void TapToContinue()
    {
        if (!isRandomGetGem && Game is { } game)
            SaveKeys.GemCount.Add(Runtime.Settings, game.GemCount);
        Runtime.Scenes.Load(GameSceneBuilder.SceneName);
    }

    /// <summary>The next-stage button of the 3-star cohort: plays the stage after the one just played.</summary>
    public void onNextButtonClick()
    {
        SaveKeys.PlayStageNum.Add(Runtime.Settings, 1);
        blackScreenObject?.SetActive(true);
        Runtime.Scenes.Load(GameSceneBuilder.SceneName);
    }

    /// <summary>The retry button of the 3-star cohort: plays the same stage again.</summary>
    public void onRetryButtonClick()
    {
        blackScreenObject?.SetActive(true);
        Runtime.Scenes.Load(GameSceneBuilder.SceneName);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // Wherever the continuation group is shown, the 3-star cohort sees its own result group instead.
        if (Cohort == Cohorts.ThreeStar)
        {
            LeftAncherObject?.SetActive(false);
            RightAncherObject?.SetActive(false);
            map3StarRootObject?.SetActive(true);
            gameResultTapToObject = gameresult3StarObject;
        }
        else
        {
            map3StarRootObject?.SetActive(false);
        }
        if (Cohort == Cohorts.SkinSystem)
        {
            skinButton?.SetActive(true);
            gemUIObject?.SetActive(true);
            GemRefresh();
        }
        ApplyVibrationSetting();
    }

    private string Cohort => Publisher?.Cohort ?? "";

    private IPublisherServices PublisherServices => Publisher ?? throw new InvalidOperationException("UIManager: no publisher services were set");

    private GameManager? Game => GameManager.Instance is { IsDestroyed: false } game && game.Scene == Scene ? game : null;

    private IEnumerator<Wait> ReviveNothanksOpen()
    {
        yield return Wait.Seconds(NoThanksDelay);
        noThanksObject?.SetActive(true);
    }
}
