/*
 * Checks how a saved stage number, a cohort name and the debug flag become a stage asset path, and
 * how a roll becomes a gem multiplier. The path tests write progress into an in-memory settings
 * store, call StagePick.Choose and read the returned pick. Each test makes its own store, so no
 * saved value carries over between them.
 */
using Clump.Engine.Storage;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.StagePlay;

public class StagePickTests
{
    /// <summary>
    /// Numbers past the last stage wrap in two ways. With 120 stages, 121 to 228 replay 13 to 120,
    /// then 229 starts again at 7. With the 80 of "speedup", 81 gives 13 and 149 gives 7. Cohorts
    /// without a folder of their own use the default one.
    /// </summary>
    [Theory]
    [InlineData("speedup", 1, "StageData/AB_Stage_SpeedUp/StageData_1")]
    [InlineData("speedup", 80, "StageData/AB_Stage_SpeedUp/StageData_80")]
    [InlineData("speedup", 81, "StageData/AB_Stage_SpeedUp/StageData_13")]
    [InlineData("speedup", 147, "StageData/AB_Stage_SpeedUp/StageData_79")]
    [InlineData("speedup", 148, "StageData/AB_Stage_SpeedUp/StageData_80")]
    [InlineData("speedup", 149, "StageData/AB_Stage_SpeedUp/StageData_7")]
    [InlineData("speedup", 222, "StageData/AB_Stage_SpeedUp/StageData_80")]
    [InlineData("", 7, "StageData/StageData_7")]
    [InlineData("", 120, "StageData/StageData_120")]
    [InlineData("", 121, "StageData/StageData_13")]
    [InlineData("", 228, "StageData/StageData_120")]
    [InlineData("", 229, "StageData/StageData_7")]
    [InlineData("", 234, "StageData/StageData_12")]
    [InlineData("boy skin", 121, "StageData/StageData_13")]
    [InlineData("LevelingObstacle", 120, "StageData/AB_Stage_LevelingObstacle/StageData_120")]
    [InlineData("LevelingObstacle", 121, "StageData/AB_Stage_LevelingObstacle/StageData_13")]
    [InlineData("Stage 2th Leveling", 5, "StageData/AB_Stage_NewLeveling/StageData_5")]
    [InlineData("SkinSystem", 229, "StageData/AB_Stage_Gem/StageData_7")]
    [InlineData("no such cohort", 3, "StageData/StageData_3")]
    public void Saved_stage_and_cohort_choose_the_asset_path(string cohort, int savedStage, string expectedPath)
    {
        var store = SettingsStore.InMemory();
        SaveKeys.Stage.Write(store, savedStage);

        var pick = StagePick.Choose(isDebug: false, sceneStageNum: 1, cohort, store);

        Assert.Equal(expectedPath, pick.Path);
        // The wrap changes only the asset that is loaded; the pick still reports the saved number.
        Assert.Equal(savedStage, pick.RealStageNum);
    }

    [Fact]
    public void Three_star_cohort_plays_PlayStageNum_whatever_Stage_holds()
    {
        var store = SettingsStore.InMemory();
        SaveKeys.Stage.Write(store, 9);
        // The two keys hold different numbers, so reading the wrong one would give StageData_9.
        SaveKeys.PlayStageNum.Write(store, 5);

        var pick = StagePick.Choose(false, 1, Cohorts.ThreeStar, store);

        Assert.Equal("StageData/StageData_5", pick.Path);
        Assert.True(pick.Is3StarGameSystem);
    }

    [Fact]
    public void Debug_scene_plays_its_own_number_unwrapped_and_without_the_star_flag()
    {
        var store = SettingsStore.InMemory();
        SaveKeys.Stage.Write(store, 40);

        // 130 is past the wrap point and would become 22 in normal play; debug keeps it and
        // ignores the saved 40.
        var pick = StagePick.Choose(isDebug: true, sceneStageNum: 130, Cohorts.ThreeStar, store);

        Assert.Equal(new StagePick(130, 130, StageFamilies.Default, false), pick);
    }

    [Fact]
    public void A_fresh_store_plays_stage_one()
    {
        // Scene number 77 must have no effect outside debug.
        var pick = StagePick.Choose(false, 77, "", SettingsStore.InMemory());

        Assert.Equal("StageData/StageData_1", pick.Path);
    }

    /// <summary>
    /// Upper bounds belong to the lower band: exactly 20 still gives 2 and exactly 50 still gives
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(20f, 2)]
    [InlineData(20.01f, 3)]
    [InlineData(50f, 3)]
    [InlineData(50.01f, 5)]
    [InlineData(100f, 5)]
    public void Gem_multiplier_follows_the_roll_bands(float roll, int expected)
    {
        Assert.Equal(expected, GemMagnification.FromRoll(roll));
    }
}
