using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.SavedState;
using Clump.Game.Tween;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // Balls still drop into the hole during the first wait; the stars then fill one after another.
    private const float CountingSeconds = 2f;
    private const float BeforeResultSeconds = 1f;
    private static readonly Vector3 GoalMarkerFrom = new(0.1f, 0.1f, 0.1f);
    private static readonly Vector3 GoalMarkerTo = new(0.4f, 0.4f, 0.4f);

    // The end of the course: two seconds for the last balls, then the judgement, the saved progress and the result.
    private IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(CountingSeconds);
        var threshold = StageResult.ClearThreshold(Is3StarGameSystem, goalCount, stagedata?.start1Count ?? goalCount);
        if (goalBlockcount < threshold)
        {
            Lose();
            yield break;
        }
        Judgement = true;
        var stars = Is3StarGameSystem ? StageResult.Stars(goalBlockcount, stagedata?.start2Count ?? 0, stagedata?.start3Count ?? 0) : 0;
        SaveClear(stars);
        fxClearObject?.SetActive(true);
        _state = GameState.GameEnd;
        LevelIndex += 1;
        ShowLevelCleared();
        Reports.LogEventStageComplete(realStageNum, true);
        if (Is3StarGameSystem)
        {
            EarnedStars = stars;
            yield return Wait.Seconds(0.2f);
            UiManger?.PlayMapStarFX(1);
            yield return Wait.Seconds(0.3f);
            if (stars >= 2)
                UiManger?.PlayMapStarFX(2);
            yield return Wait.Seconds(0.3f);
            if (stars == 3)
                UiManger?.PlayMapStarFX(3);
            yield return Wait.Seconds(0.2f);
        }
        else
        {
            yield return Wait.Seconds(1f);
        }
        UiManger?.ClearTextShow(0);
        playerObject?.Transform.SetParent(null);
        yield return Wait.Seconds(BeforeResultSeconds);
        UiManger?.ShowResultPopup(true);
    }

    // The clear is on disk the moment it is judged, before anything is shown or reported: the frame that judges
    // can be a long one, and a run killed during it must not lose the stage.
    private void SaveClear(int stars)
    {
        var store = Runtime.Settings;
        if (Is3StarGameSystem)
        {
            if (SaveKeys.Stage.Read(store) == realStageNum)
                SaveKeys.Stage.Write(store, realStageNum + 1L);
            SaveKeys.Star.For(realStageNum).Write(store, stars);
        }
        else
        {
            SaveKeys.Stage.Write(store, realStageNum + 1L);
        }
        store.Flush();
    }

    private void ShowLevelCleared()
    {
        if (UiManger is not { } ui)
            return;
        // LevelIndex was already raised, so clearing the first of two pieces gives 1 / 2 = 0.5.
        // Without the cast the integer division would give 0.
        if (ui.m_stageSlider is { } slider && LevelCount > 0)
            slider.Value = (float)LevelIndex / LevelCount;
        if (ui.LastGoalImage is not { } marker)
            return;
        if (CurrentMaterialData is { } theme)
            marker.Color = theme.TopColor;
        marker.Transform.LocalScale = GoalMarkerFrom;
        TweenManager.GetSharedInstance(Scene).ScaleEase(marker.SceneObject, EaseType.EaseOutBack, GoalMarkerTo, 0.3f);
    }

    // Too few balls in the hole: the revive offer when it may be made, the fail result otherwise.
    private void Lose()
    {
        Judgement = false;
        if (MainMoveObject is { } rig)
            StartRoutine(CameraShake(rig.Transform.LocalPosition, 1f, 0.3f, false, 30f), nameof(CameraShake));
        Reports.LogEventStageComplete(realStageNum, false);
        if (!IsRevive && PublisherService.IsRewardedVideoAvailable)
        {
            UiManger?.ShowRevivePopup();
            return;
        }
        fxLoseObject?.SetActive(true);
        UiManger?.ShowResultPopup(false);
    }
}
