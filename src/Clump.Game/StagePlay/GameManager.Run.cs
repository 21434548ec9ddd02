/*
 * Runs the game scene's controller from creation to the end of a run. Creation readies the
 * services and the stage log, loads the stage and checks for a pending revive. The run then
 * follows `_state`: a tap or the revive count-down moves it from Ready to Playing, and only then
 * do physics steps scroll the rig and steer. The run leaves Playing through `GameFail`, or through
 * the physics step once `MoveOnOff` is false. Frame updates time the revive offer and the
 * count-down.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Analytics;
using Clump.Game.SavedState;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>Starts the run from the tap-to-start control; it does not look at the state, only at whether a course was built.</summary>
    public void TapToGameStart()
    {
        // Without a course there is nothing to start, and nothing to report as begun.
        if (LoadedStagePath.Length == 0)
            return;
        playerObject?.Transform.SetParent(null);
        UiManger?.gamemainRootObject?.SetActive(false);
        UiManger?.m_stageSlider?.SceneObject.SetActive(true);
        _state = GameState.Playing;
        Reports.LogEventStageBegin(realStageNum);
    }

    /// <summary>Ends the run as lost: the revive offer when one may be made, otherwise the fail interface at once.</summary>
    public void GameFail()
    {
        // Leaving Playing first keeps the next physics step from seeing `MoveOnOff` false and
        // starting the `End` routine on top of the fail.
        _state = GameState.End;
        MoveOnOff = false;
        Judgement = false;
        Reports.LogEventStageComplete(realStageNum, false);
        if (MainMoveObject is { } rig)
            StartRoutine(CameraShake(rig.Transform.LocalPosition, 1f, 0.3f, false, 30f), nameof(CameraShake));
        // `IsRevive` stays true for the whole load, so a revived run that fails again gets no
        // second offer.
        if (!IsRevive && PublisherService.IsRewardedVideoAvailable)
        {
            UiManger?.ShowRevivePopup();
            return;
        }
        fxLoseObject?.SetActive(true);
        UiManger?.gameResultFailObject?.SetActive(true);
        UiManger?.gameResultTapToObject?.SetActive(true);
    }

    /// <summary>Answer to the privacy-consent question: show the banner, or hide the privacy button when consent does not apply.</summary>
    public void PrivateRequest(bool on)
    {
        if (on)
            PublisherService.ShowConsentBanner();
        else
            UiManger?.privateBTN?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var social = SocialAppEvents ?? throw MissingService(nameof(SocialAppEvents));
        var analytics = GameAnalytics ?? throw MissingService(nameof(GameAnalytics));
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Initialize(() =>
            {
                // Checked again because the callback alone does not prove that initialization
                // succeeded.
                if (social.IsInitialized)
                    social.ActivateApp();
            });
        }
        analytics.Initialize();
        // Must exist before `CheckRevive`, which reports through `Reports`; that property throws
        // while the log is null.
        _stageLog = new StageLog(social, analytics, PublisherService, Runtime.App.Version);
        Instance = this;
        Runtime.App.TargetFrameRate = 60;
        IsVibration = SaveKeys.Vibration.Read(Runtime.Settings) == 1;
        LoadStage();
        CheckRevive();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        SetUpVibrator();
        PublisherService.RequestPrivacyConsentApplies(PrivateRequest);
        UiManger?.blackScreenObject?.SetActive(false);
        if (Inputcontroller is not null)
            Inputcontroller.touchvalue = 0.03f;
        IsCM = SaveKeys.CM.IsSet(Runtime.Settings);
        if (IsCM)
            ApplyDeveloperOverrides();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (_state == GameState.End && !MoveOnOff)
            RunReviveOffer();
        else if (_state == GameState.Ready && IsRevive)
            RunReviveCountDown();
        if (IsCM && IsThumb)
            FollowPointerWithThumb();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (_state != GameState.Playing)
            return;
        // `f_boostDuration` counts as extra speed here, despite its name: at speed 5 with no
        // boost, a 0.02 s step moves 0.1 units.
        var distance = Runtime.Clock.PhysicsDeltaTime * (mapSpeed + f_boostDuration);
        if (MoveOnOff)
        {
            if (MainMoveObject is { } rig)
                rig.Transform.Position += Vector3.UnitZ * distance;
            if (ComplimentDue())
                StartRoutine(ComplimentShow(), nameof(ComplimentShow));
        }
        else
        {
            // Set before the routine starts, so later steps return early and `End` is started
            // once.
            _state = GameState.End;
            StartRoutine(End(), nameof(End));
        }
        Inputcontroller?.originMove(distance);
    }

    /// <inheritdoc/>
    protected override void OnQuit() => DeveloperKeys.ClearOnQuit(Runtime.Settings, Runtime.Log);

    private bool ComplimentDue()
    {
        if (showCompleMent)
            return false;
        // With a goal of 5, half truncates to 2, so 3 blocks earn the first compliment and 5 the
        // second; at a count of 2 neither clause holds.
        return (blockcount >= goalCount && nComplementCount <= 1)
            || (blockcount > (int)(goalCount * 0.5f) && nComplementCount <= 0);
    }

    private void CheckRevive()
    {
        IsRevive = SaveKeys.Revive.IsSet(Runtime.Settings);
        if (!IsRevive)
            return;
        Reports.LogEventStageRevive(realStageNum);
        // Cleared once read, so the next load is not taken for a revive; `IsRevive` keeps the
        // answer for this one.
        SaveKeys.Revive.Write(Runtime.Settings, 0);
        playerObject?.Transform.SetParent(null);
        UiManger?.gamemainRootObject?.SetActive(false);
        UiManger?.gameStartRevivePanel?.SetActive(true);
    }
}
