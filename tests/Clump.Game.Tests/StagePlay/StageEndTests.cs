/*
 * Plays a stage to its end and checks how the result is judged, what is saved and reported, and
 * when each part of the result screen appears. Start builds the game with a cohort, a saved stage
 * and star thresholds; HandOver drops a chosen number of balls and brings the game to state End.
 * From there a test only lets time run with Seconds, because the judgement follows about two
 * seconds after the hand-over. The results are read from the game, the interface, the settings
 * store and the recorded reports.
 */
using Clump.Engine.Storage;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;

namespace Clump.Game.Tests.StagePlay;

public class StageEndTests
{
    /// <summary>
    /// Must stay equal to the cohort name the game looks for; under the ordinary rules the row with
    /// 8 balls against a goal of 10 would be a fail.
    /// </summary>
    private const string ThreeStar = "3star system";

    /// <summary>
    /// The stage number goes into the written asset and into both saved keys. The caller's settings
    /// run last, so a test can overwrite a key: stage 125 can be saved while the asset written is
    /// number 17.
    /// </summary>
    private static GameFixture Start(string cohort = "", int stage = 1, int goal = 10, (int, int, int)? stars = null,
        Action<SettingsStore>? settings = null, bool video = false)
    {
        var assets = FinishStage.Write(goal: goal, stage: stage, stars: stars);
        return GameFixture.Start(assets, isDebug: false, settings: s =>
        {
            SaveKeys.Stage.Write(s, stage);
            SaveKeys.PlayStageNum.Write(s, stage);
            settings?.Invoke(s);
        }, services: s =>
        {
            s.Publisher.Cohort = cohort;
            s.Publisher.IsRewardedVideoAvailable = video;
        });
    }

    // Play starts, goalIn balls drop into the hole, the group passes the end line and the next step hands over.
    private static void HandOver(GameFixture f, int goalIn)
    {
        f.Tap();
        for (var i = 0; i < goalIn; i++)
            f.Game.GoalInBallFunc();
        f.Game.MoveOnOff = false;
        f.Step();
        // Stops here if the hand-over did not happen, so that it does not surface later as a wrong
        // judgement.
        Assert.Equal(GameManager.GameState.End, f.Game.State);
    }

    /// <summary>
    /// The rows lie on both sides of each threshold: 10 passes and 9 fails against the goal of 10,
    /// while in the cohort 8 passes and 7 fails against the first star at 8.
    /// </summary>
    [Theory]
    [InlineData("", 10, true)]
    [InlineData("", 9, false)]
    [InlineData(ThreeStar, 8, true)]
    [InlineData(ThreeStar, 7, false)]
    public void The_clear_threshold_is_the_goal_count_or_the_first_star_in_the_three_star_cohort(string cohort, int goalIn, bool cleared)
    {
        using var f = Start(cohort, goal: 10, stars: (8, 11, 13));
        HandOver(f, goalIn);

        f.Seconds(2.04f);

        Assert.Equal(cleared, f.Game.Judgement);
        // A loss stays in End, the state it already had before the judgement, so the state alone
        // cannot show that a loss was judged.
        Assert.Equal(cleared ? GameManager.GameState.GameEnd : GameManager.GameState.End, f.Game.State);
        Assert.Contains(new ProgressionEvent(cleared ? ProgressionStatus.Complete : ProgressionStatus.Fail, "1"), f.Analytics.ProgressionEvents);
        Assert.Equal(cleared, Assert.Single(f.Publisher.GameFinishedReports).LevelComplete);
    }

    /// <summary>
    /// Stage 125 plays asset 17, yet the save must go on from the stage number, to 126 and not to
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(125, 17)]
    public void A_clear_outside_the_three_star_cohort_saves_the_next_stage_and_no_stars(int stage, int asset)
    {
        using var f = Start(stage: asset, settings: s => SaveKeys.Stage.Write(s, stage));
        Assert.Equal(stage, f.Game.realStageNum);
        HandOver(f, 10);

        f.Seconds(4.1f);

        Assert.True(f.Game.Judgement);
        Assert.Equal(stage + 1, SaveKeys.Stage.Read(f.Settings));
        // Searches the whole store by prefix, so a star saved under another stage's number is
        // caught too.
        Assert.DoesNotContain(f.Settings.Snapshot().Keys, k => k.StartsWith("Star_", StringComparison.Ordinal));
        Assert.Null(f.Game.EarnedStars);
    }

    /// <summary>
    /// With thresholds 6, 9 and 12, the balls dropped earn one, two and three stars. Stage 5 is
    /// played each time: a frontier of 5 moves to 6, a frontier of 9 stays.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 1, 6)]
    [InlineData(9, 9, 2, 9)]
    [InlineData(9, 12, 3, 9)]
    public void A_three_star_clear_replaces_the_stars_of_the_stage_and_moves_the_frontier_only_from_the_frontier(
        int frontier, int goalIn, int stars, int frontierAfter)
    {
        // Stage 5 was cleared with three stars before.
        using var f = Start(ThreeStar, stage: 5, goal: 6, stars: (6, 9, 12), settings: s =>
        {
            SaveKeys.Stage.Write(s, frontier);
            SaveKeys.Star.For(5).Write(s, 3);
        });
        HandOver(f, goalIn);

        f.Seconds(4.1f);

        Assert.True(f.Game.Judgement);
        // The store began with three stars, so the rows that expect 1 and 2 show that a poorer
        // clear overwrites a better one.
        Assert.Equal(stars, SaveKeys.Star.For(5).Read(f.Settings));
        Assert.Equal(stars, f.Game.EarnedStars);
        Assert.Equal(frontierAfter, SaveKeys.Stage.Read(f.Settings));
        Assert.Equal(5, SaveKeys.PlayStageNum.Read(f.Settings));
    }

    [Fact]
    public void A_clear_is_judged_two_seconds_after_the_hand_over_and_shown_two_seconds_later()
    {
        using var f = Start();
        HandOver(f, 10);

        f.Seconds(1.96f);
        Assert.Null(f.Game.Judgement);
        Assert.Equal(1, SaveKeys.Stage.Read(f.Settings));
        f.Seconds(0.08f);
        Assert.True(f.Game.Judgement);
        Assert.Equal(2, SaveKeys.Stage.Read(f.Settings));
        Assert.Equal(1f, f.Ui.m_stageSlider!.Value);
        Assert.True(f.Game.fxClearObject!.ActiveSelf);
        Assert.False(f.Game.fxLoseObject!.ActiveSelf);
        Assert.False(f.Ui.gameResultClearObject!.SceneObject.ActiveSelf);

        // Brings the time since the hand-over to 3.00 s with the title still hidden; it shows by
        // 3.08 s, and the tap prompt comes between 4.00 s and 4.08 s.
        f.Seconds(0.96f);
        Assert.False(f.Ui.gameResultClearObject.SceneObject.ActiveSelf);
        f.Seconds(0.08f);
        Assert.True(f.Ui.gameResultClearObject.SceneObject.ActiveSelf);
        Assert.Equal("STAGE CLEAR!", f.Ui.gameResultClearObject.Text);
        Assert.False(f.Ui.gameResultTapToObject!.ActiveSelf);

        f.Seconds(0.92f);
        Assert.False(f.Ui.gameResultTapToObject.ActiveSelf);
        f.Seconds(0.08f);
        Assert.True(f.Ui.gameResultTapToObject.ActiveSelf);
        Assert.False(f.Ui.gameResultFailObject!.ActiveSelf);
    }

    [Fact]
    public void A_three_star_clear_fills_the_earned_stars_one_by_one_and_shows_next_at_four_seconds()
    {
        using var f = Start(ThreeStar, goal: 6, stars: (6, 9, 12));
        // Nine balls reach the thresholds 6 and 9 but not 12, so two stars fill and the third must
        // stay empty.
        HandOver(f, 9);
        var next = f.Ui.resultNextButtonObject!;

        // Each wait ends on a frame, so every step of the sequence may come up to a frame late.
        f.Seconds(2.16f);
        Assert.False(f.Ui.mapStarClearFX[0]!.ActiveSelf);
        f.Seconds(0.1f);
        Assert.True(f.Ui.mapStarClearFX[0]!.ActiveSelf);
        Assert.Same(f.Ui.starClearImage, f.Ui.mapStarImages[0]!.Sprite);
        Assert.False(f.Ui.mapStarClearFX[1]!.ActiveSelf);
        f.Seconds(0.34f);
        Assert.True(f.Ui.mapStarClearFX[1]!.ActiveSelf);
        f.Seconds(0.4f);
        Assert.False(f.Ui.mapStarClearFX[2]!.ActiveSelf);
        Assert.NotSame(f.Ui.starClearImage, f.Ui.mapStarImages[2]!.Sprite);

        // The clock goes from 3.00 s to 3.90 s here and to 4.20 s below, which brackets the
        // four-second mark.
        f.Seconds(0.9f);
        Assert.False(next.ActiveInHierarchy);
        f.Seconds(0.3f);
        Assert.True(next.ActiveInHierarchy);
        Assert.False(f.Ui.resultRetryButtonObject!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Too_few_balls_offer_the_revive_when_a_video_is_at_hand_and_show_the_fail_result_otherwise(bool video, bool offered)
    {
        using var f = Start(video: video);
        HandOver(f, 3);

        f.Seconds(2.04f);

        Assert.False(f.Game.Judgement);
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.Equal(1, SaveKeys.Stage.Read(f.Settings));
        // The revive offer holds back the fail result, the tap prompt and the lose effect
        // together, so these three flip with it.
        Assert.Equal(offered, f.Ui.gameResultReVivePanel!.ActiveSelf);
        Assert.Equal(!offered, f.Ui.gameResultFailObject!.ActiveSelf);
        Assert.Equal(!offered, f.Ui.gameResultTapToObject!.ActiveSelf);
        Assert.Equal(!offered, f.Game.fxLoseObject!.ActiveSelf);
        Assert.False(f.Game.fxClearObject!.ActiveSelf, "a loss played the clear's confetti");
    }
}
