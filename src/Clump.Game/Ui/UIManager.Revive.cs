using Clump.Game.SavedState;
using Clump.Game.Scenes;
using Clump.Game.Menus;
using Clump.Game.StagePlay;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The accept button of the revive offer: a rewarded video pays for the revive.</summary>
    public void GameReviveOKButton()
    {
        blackScreenObject?.SetActive(true);
        PublisherServices.ShowRewardedVideo(MyRewardedVideoCompleteCallback);
    }

    /// <summary>The decline button of the revive offer: the run's gems are not credited.</summary>
    public void GameReviveNoThankButton()
    {
        blackScreenObject?.SetActive(true);
        Runtime.Scenes.Load(Cohort == Cohorts.ThreeStar ? LoadingScene.MainSceneName : GameSceneBuilder.SceneName);
    }

    // Earned or not, the stage starts again; only an earned video makes it a revived run.
    private void MyRewardedVideoCompleteCallback(bool isok)
    {
        if (isok)
            SaveKeys.Revive.Write(Runtime.Settings, 1);
        Runtime.Scenes.Load(GameSceneBuilder.SceneName);
    }
}
