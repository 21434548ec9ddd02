using Clump.Engine.Storage;
using Clump.Game.SavedState;

namespace Clump.Game.StagePlay;

/// <summary>The stage a load plays: the asset number after wrap-around, the number the player knows, the asset path and the 3-star flag.</summary>
public readonly record struct StagePick(int StageNum, int RealStageNum, string PathFormat, bool Is3StarGameSystem)
{
    /// <summary>The resource path of the stage asset.</summary>
    public string Path => StageFamilies.PathOf(PathFormat, StageNum);

    /// <summary>
    /// Debug scenes play the scene's own stage number as it is; otherwise the 3-star cohort plays "PlayStageNum" and
    /// everyone else the frontier "Stage", wrapped into the family's assets.
    /// </summary>
    public static StagePick Choose(bool isDebug, int sceneStageNum, string cohort, SettingsStore store)
    {
        var format = StageFamilies.PathFormatFor(cohort);
        if (isDebug)
            return new StagePick(sceneStageNum, sceneStageNum, format, false);
        var threeStar = cohort == Cohorts.ThreeStar;
        var real = threeStar ? SaveKeys.PlayStageNum.Read(store) : SaveKeys.Stage.Read(store);
        return new StagePick(StageNumbering.Wrap(cohort, real), real, format, threeStar);
    }
}
