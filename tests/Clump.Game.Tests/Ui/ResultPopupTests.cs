/*
 * Checks what the result popup offers after a clear or a loss, what each way out saves, and how
 * the compliment, the clear banner and the map stars are shown. Start saves stage 7 and sets the
 * cohort, and the tests then call the UI's methods directly and step the fixture. Ways out cover
 * the screen at once but swap the scene on a later step, so the scene is compared by identity
 * after stepping.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Data;
using Clump.Game.SavedState;
using Clump.Game.Scenes;

namespace Clump.Game.Tests.Ui;

public class ResultPopupTests
{
    private const string ThreeStar = "3star system";

    private static GameFixture Start(string cohort = "", Action<Engine.Storage.SettingsStore>? settings = null) =>
        GameFixture.Start(FinishStage.Write(stage: 7), isDebug: false, settings: s =>
        {
            SaveKeys.Stage.Write(s, 7);
            SaveKeys.PlayStageNum.Write(s, 7);
            settings?.Invoke(s);
        }, services: s => s.Publisher.Cohort = cohort);

    [Theory]
    [InlineData("", true, false, false, false)]
    [InlineData("", false, true, false, false)]
    [InlineData(ThreeStar, true, false, true, false)]
    [InlineData(ThreeStar, false, true, false, true)]
    public void The_result_shows_the_fail_banner_after_a_loss_and_the_cohort_s_way_on(string cohort, bool isClear, bool fail, bool next, bool retry)
    {
        using var f = Start(cohort);
        f.Step();
        var ui = f.Ui;

        ui.ShowResultPopup(isClear);

        Assert.Equal(fail, ui.gameResultFailObject!.ActiveSelf);
        Assert.Equal(next, ui.resultNextButtonObject!.ActiveInHierarchy);
        Assert.Equal(retry, ui.resultRetryButtonObject!.ActiveInHierarchy);
        Assert.True(ui.gameResultTapToObject!.ActiveSelf);
        // The three-star cohort swaps in its own object as the tap target, so the check above
        // looks at a different object depending on the cohort.
        Assert.Equal(cohort == ThreeStar, ui.gameResultTapToObject == ui.gameresult3StarObject);
        Assert.Equal(cohort == ThreeStar, ui.map3StarRootObject!.ActiveSelf);
    }

    [Fact]
    public void Losing_every_block_in_the_three_star_cohort_leaves_retry_to_tap()
    {
        // This test builds its own fixture because it needs the rewarded video to be unavailable.
        // With no revive to offer, the loss goes straight to the result.
        using var f = GameFixture.Start(FinishStage.Write(stage: 7), isDebug: false,
            settings: s => SaveKeys.PlayStageNum.Write(s, 7),
            services: s =>
            {
                s.Publisher.Cohort = ThreeStar;
                s.Publisher.IsRewardedVideoAvailable = false;
            });
        f.Tap();

        // Removing this one block is enough to lose them all, as the group starts with a single
        // block.
        f.Game.BlockRemove(f.Game.m_AddBlockList[0]);

        Assert.True(f.Ui.gameResultFailObject!.ActiveSelf);
        Assert.True(f.Ui.resultRetryButtonObject!.ActiveInHierarchy);
        Assert.False(f.Ui.resultNextButtonObject!.ActiveInHierarchy);
    }

    /// <summary>
    /// With 10 gems saved and 4 collected, continuing gives 14. When the flag says the multiplier
    /// already paid, the balance stays at 10.
    /// </summary>
    [Theory]
    [InlineData(false, 14)]
    [InlineData(true, 10)]
    public void Continuing_credits_the_run_s_gems_unless_the_multiplier_did_and_plays_on(bool alreadyCredited, int balance)
    {
        using var f = Start(settings: s => SaveKeys.GemCount.Write(s, 10));
        f.Step();
        f.Game.GemCount = 4;
        f.Ui.isRandomGetGem = alreadyCredited;
        var scene = f.Runtime.Scene;

        f.Ui.TapToContinue();
        f.Step();

        Assert.Equal(balance, SaveKeys.GemCount.Read(f.Settings));
        Assert.NotSame(scene, f.Runtime.Scene);
        Assert.Equal(GameSceneBuilder.SceneName, f.Runtime.Scene.Name);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 7)]
    public void Next_plays_the_following_stage_and_retry_the_same_one(bool next, int stageAfter)
    {
        using var f = Start(ThreeStar);
        f.Step();
        var scene = f.Runtime.Scene;

        if (next)
            f.Ui.onNextButtonClick();
        else
            f.Ui.onRetryButtonClick();
        // The cover is up before any step, while the old scene is still current.
        Assert.True(f.Ui.blackScreenObject!.ActiveSelf);
        f.Step();

        Assert.Equal(stageAfter, SaveKeys.PlayStageNum.Read(f.Settings));
        Assert.NotSame(scene, f.Runtime.Scene);
        Assert.Equal(stageAfter, f.Game.realStageNum);
    }

    [Fact]
    public void The_continue_area_is_a_control_that_a_tap_reaches()
    {
        using var f = Start();
        f.Step();
        f.Ui.ShowResultPopup(false);
        f.Step();
        var scene = f.Runtime.Scene;

        f.Pointer.Position = new Vector2(270f, 400f);
        f.Pointer.Down = true;
        // The press and the release each need a step of their own to be seen as a tap, and the
        // extra step lets the scene change happen.
        f.Step();
        f.Pointer.Down = false;
        f.Step();
        f.Step();

        Assert.NotSame(scene, f.Runtime.Scene);
    }

    [Fact]
    public void Two_compliments_in_a_row_are_never_the_same()
    {
        using var f = Start();
        // With just two texts, avoiding repeats means strict alternation, so twelve rounds would
        // soon reveal a repeat.
        f.Ui.localizationController!.localData = new LocalizateData { m_clearTextList = ["NICE", "GREAT"] };
        var shown = new List<string>();
        var last = -1;

        for (var i = 0; i < 12; i++)
        {
            // A result of -1 means that the draw hit the index passed in, so the caller has to
            // draw again. Starting with -1 as the last index rules out no text.
            int index;
            do
                index = f.Ui.SetComplementText(last);
            while (index == -1);
            last = index;
            shown.Add(f.Ui.sizeUpLabelObject!.Text);
        }

        for (var i = 1; i < shown.Count; i++)
            Assert.NotEqual(shown[i - 1], shown[i]);
    }

    [Theory]
    [InlineData(new[] { "ONLY" }, "ONLY")]
    [InlineData(new string[0], "")]
    public void A_single_compliment_may_repeat_and_none_leaves_the_banner_alone(string[] texts, string banner)
    {
        using var f = Start();
        f.Ui.localizationController!.localData = new LocalizateData { m_clearTextList = [.. texts] };

        // With one text or none the method returns 0 even though 0 was also the last index.
        // Returning -1 here would keep a caller that redraws on -1 looping forever.
        Assert.Equal(0, f.Ui.SetComplementText(0));
        Assert.Equal(0, f.Ui.SetComplementText(0));
        Assert.Equal(banner, f.Ui.sizeUpLabelObject!.Text);
    }

    [Fact]
    public void The_clear_banner_bounces_in_from_nothing_each_time_it_is_shown()
    {
        using var f = Start();
        f.Game.CurrentMaterialData = new Materials { clearTextColor = new Rgba(1f, 0.4f, 0.1f) };
        var banner = f.Ui.gameResultClearObject!;

        f.Ui.ClearTextShow(0);
        // The first bounce runs to full size, so the zero scale after the second call proves a
        // restart and not a banner that was never touched.
        f.Seconds(1.1f);
        Near.Equal(Vector3.One, banner.Transform.LocalScale);
        f.Ui.ClearTextShow(0);

        Assert.Equal(Vector3.Zero, banner.Transform.LocalScale);
        Assert.True(banner.SceneObject.ActiveSelf);
        Assert.Equal("STAGE CLEAR!", banner.Text);
        Assert.Equal(new Rgba(1f, 0.4f, 0.1f), banner.Color);
    }

    [Fact]
    public void Filling_the_second_star_changes_only_that_star_and_its_effect()
    {
        using var f = Start(ThreeStar);
        f.Step();
        var ui = f.Ui;

        // Stars are numbered from 1 and the arrays from 0, so star 2 is index 1.
        ui.PlayMapStarFX(2);
        f.Seconds(0.3f);

        Assert.Same(ui.starClearImage, ui.mapStarImages[1]!.Sprite);
        Assert.True(ui.mapStarClearFX[1]!.ActiveSelf);
        Near.Equal(new Vector3(0.046f), ui.mapStarImages[1]!.Transform.LocalScale);
        Assert.NotSame(ui.starClearImage, ui.mapStarImages[0]!.Sprite);
        Assert.False(ui.mapStarClearFX[0]!.ActiveSelf);
        Assert.False(ui.mapStarClearFX[2]!.ActiveSelf);

        // There are three stars, so 4 is out of range: the call is logged and does not throw.
        ui.PlayMapStarFX(4);
        Assert.Contains(f.Log.Lines, l => l.Contains("PlayMapStarFX", StringComparison.Ordinal));
    }
}
