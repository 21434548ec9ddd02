/*
 * Takes a stage 7 run through its ending, from the revive offer and the gem multiplier to the way
 * out, and also covers the settings panel and the tool buttons. Start prepares the saved keys, the
 * cohort and the outcome of the rewarded video before the scene runs. The tests then mostly call
 * the UI handlers directly and read back widgets, saved keys and the scene. A handler that leaves
 * the scene only asks for the change, so a Step has to come before the new scene is checked.
 */
using Clump.Engine.Core;
using Clump.Engine.Storage;
using Clump.Game.Menus;
using Clump.Game.SavedState;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Tests.Ui;

public class ResultFlowTests
{
    private const int Stage = 7;

    // Stage 7 of the default family and of the gem family, with the menu scene standing by.
    private static GameFixture Start(string cohort = "", bool video = true, bool earned = true, Action<SettingsStore>? settings = null)
    {
        var assets = FinishStage.Write(stage: Stage);
        var gemFamily = Path.Combine(assets.Root, "StageData", "AB_Stage_Gem");
        Directory.CreateDirectory(gemFamily);
        // The gem family gets the same stage file, so stage 7 loads whichever of the two folders
        // the cohort reads from.
        File.Copy(Path.Combine(assets.Root, "StageData", $"StageData_{Stage}.json"), Path.Combine(gemFamily, $"StageData_{Stage}.json"));
        var f = GameFixture.Start(assets, isDebug: false, settings: s =>
        {
            SaveKeys.Stage.Write(s, Stage);
            SaveKeys.PlayStageNum.Write(s, Stage);
            settings?.Invoke(s);
        }, services: s =>
        {
            s.Publisher.Cohort = cohort;
            s.Publisher.IsRewardedVideoAvailable = video;
            s.Publisher.RewardEarned = earned;
        });
        // An empty scene is enough for the menu, because the tests only check that its name became
        // current.
        f.Runtime.Scenes.Register(LoadingScene.MainSceneName, _ => { });
        f.Step();
        return f;
    }

    private static void LoseEveryBlock(GameFixture f)
    {
        f.Tap();
        // The loop walks a snapshot, because a removal that changes the list would otherwise break
        // the enumeration.
        foreach (var block in f.Game.m_AddBlockList.ToArray())
            f.Game.BlockRemove(block);
    }

    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 4, false)]
    public void A_clear_in_the_skin_cohort_offers_the_multiplier_only_with_a_video_and_gems_and_always_writes_its_labels(bool video, int gems, bool offered)
    {
        using var f = Start(Cohorts.SkinSystem, video);
        f.Game.GemCount = gems;
        f.Game.RandomGemMagnification = 3;

        f.Ui.ShowResultPopup(true);

        Assert.Equal(offered, f.Ui.RandomGemBtnObj!.ActiveSelf);
        Assert.Equal("x3", f.Ui.RandomGemMagLabel!.Text);
        // The label is written even when the button stays hidden: with 0 gems it reads "+0".
        Assert.Equal($"+{gems}", f.Ui.GemCountGetLabel!.Text);
        Assert.True(f.Ui.gameResultTapToObject!.ActiveSelf);
        Assert.False(f.Ui.gameResultFailObject!.ActiveSelf);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(Cohorts.ThreeStar, true)]
    public void Outside_the_skin_cohort_a_clear_offers_no_multiplier_and_shows_the_cohort_s_way_on(string cohort, bool nextShown)
    {
        using var f = Start(cohort);
        f.Game.GemCount = 4;

        f.Ui.ShowResultPopup(true);

        Assert.False(f.Ui.RandomGemBtnObj!.ActiveSelf);
        // Looking through the hierarchy matters here, since a button can be on itself while a
        // parent keeps it off the screen.
        Assert.Equal(nextShown, f.Ui.resultNextButtonObject!.ActiveInHierarchy);
        Assert.True(f.Ui.gameResultTapToObject!.ActiveInHierarchy);
        Assert.Equal(!nextShown, f.Ui.LeftAncherObject!.ActiveSelf);
        Assert.Equal(!nextShown, f.Ui.RightAncherObject!.ActiveSelf);
    }

    [Fact]
    public void The_skin_cohort_shows_the_shop_button_and_the_saved_gems_and_other_cohorts_leave_them_hidden()
    {
        using var skin = Start(Cohorts.SkinSystem, settings: s => SaveKeys.GemCount.Write(s, 37));
        // Both fixtures save 37 gems, so the "0" in the plain cohort shows that the label is not
        // filled there, not that the balance is empty.
        using var plain = Start(settings: s => SaveKeys.GemCount.Write(s, 37));

        Assert.True(skin.Ui.skinButton!.ActiveSelf);
        Assert.True(skin.Ui.gemUIObject!.ActiveSelf);
        Assert.Equal("37", skin.Ui.gemLabel!.Text);
        Assert.False(plain.Ui.skinButton!.ActiveSelf);
        Assert.False(plain.Ui.gemUIObject!.ActiveSelf);
        Assert.Equal("0", plain.Ui.gemLabel!.Text);
    }

    [Fact]
    public void The_decline_button_comes_after_two_seconds_and_the_offer_runs_out_after_eight()
    {
        using var f = Start();
        LoseEveryBlock(f);
        var ui = f.Ui;
        Assert.True(ui.gameResultReVivePanel!.ActiveSelf);

        // The waits add up on one timeline: 1.9 s is just before the two-second mark and 2.1 s
        // just after it. At 4.0 s half of the eight seconds is gone, so the gauge is near 0.5, and
        // at 8.2 s the offer has run out.
        f.Seconds(1.9f);
        Assert.False(ui.noThanksObject!.ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(ui.noThanksObject.ActiveSelf);
        f.Seconds(1.9f);
        Assert.InRange(ui.RevivegaugeImage!.FillAmount, 0.45f, 0.55f);
        Assert.False(ui.gameResultFailObject!.ActiveSelf);

        f.Seconds(4.2f);
        Assert.False(ui.gameResultReVivePanel.ActiveSelf);
        Assert.True(ui.gameResultFailObject.ActiveSelf);
        Assert.True(ui.gameResultTapToObject!.ActiveSelf);
    }

    /// <summary>
    /// The revive needs a video that is both available and earned. In the other two rows the stage
    /// restarts as well, but without the revive flag and the count-down panel.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Accepting_the_revive_restarts_the_stage_with_the_count_down_only_when_the_video_was_earned(bool video, bool earned, bool revived)
    {
        using var f = Start(video: video, earned: earned, settings: s => SaveKeys.GemCount.Write(s, 5));
        f.Tap();
        f.Game.GemCount = 3;
        var scene = f.Runtime.Scene;

        f.Ui.GameReviveOKButton();
        Assert.True(f.Ui.blackScreenObject!.ActiveSelf);
        f.Step();

        // The name is the same before and after the restart, so only a different scene object
        // proves that it was loaded again.
        Assert.NotSame(scene, f.Runtime.Scene);
        Assert.Equal(GameSceneBuilder.SceneName, f.Runtime.Scene.Name);
        Assert.Equal(revived, f.Game.IsRevive);
        Assert.Equal(revived, f.Ui.gameStartRevivePanel!.ActiveSelf);
        Assert.Equal(Stage, f.Game.realStageNum);
        // The 3 gems of the lost run are dropped, leaving the saved 5 instead of 8.
        Assert.Equal(5, SaveKeys.GemCount.Read(f.Settings));
    }

    [Theory]
    [InlineData("", "GameScene")]
    [InlineData(Cohorts.ThreeStar, "MainScene")]
    public void Declining_the_revive_leaves_for_the_cohort_s_scene_without_crediting_gems(string cohort, string scene)
    {
        using var f = Start(cohort);
        f.Game.GemCount = 3;

        f.Ui.GameReviveNoThankButton();
        f.Step();

        Assert.Equal(scene, f.Runtime.Scene.Name);
        // No gems were saved beforehand, so a credit from the run would show here as 3.
        Assert.Equal(0, SaveKeys.GemCount.Read(f.Settings));
    }

    [Fact]
    public void An_earned_multiplier_credits_gems_times_the_multiplier_once_flies_them_and_counts_up_after_a_pause()
    {
        using var f = Start(Cohorts.SkinSystem, settings: s => SaveKeys.GemCount.Write(s, 10));
        f.Game.GemCount = 4;
        f.Game.RandomGemMagnification = 3;
        f.Ui.ShowResultPopup(true);

        f.Ui.GameGemRandomButton();

        // The saved balance rises at once by the gems times the multiplier: 10 + 4 × 3 = 22. The
        // label lags behind it until the flying gems have arrived.
        Assert.Equal(22, SaveKeys.GemCount.Read(f.Settings));
        Assert.False(f.Ui.RandomGemBtnObj!.ActiveSelf);
        Assert.True(f.Ui.isRandomGetGem);
        var flying = f.Runtime.Scene.Objects.Where(o => o.GetComponent<RandomGemEffect>() is not null && o.ActiveSelf).ToList();
        // One gem flies for each gem credited, 4 × 3 = 12, not for each gem collected.
        Assert.Equal(12, flying.Count);
        f.Seconds(0.72f);
        Assert.Equal("10", f.Ui.gemLabel!.Text);
        // The count-up begins within these two steps and then adds one gem a step: 11, 12, and ten
        // steps later 22.
        f.Step(2);
        Assert.Equal("11", f.Ui.gemLabel.Text);
        f.Step();
        Assert.Equal("12", f.Ui.gemLabel.Text);
        f.Step(10);
        Assert.Equal("22", f.Ui.gemLabel.Text);
        Assert.All(flying, gem => Assert.False(gem.ActiveSelf));

        // Continuing must not add the run's 4 gems again, which would make 26. The isRandomGetGem
        // flag marks them as already credited.
        f.Ui.TapToContinue();
        f.Step();
        Assert.Equal(22, SaveKeys.GemCount.Read(f.Settings));
    }

    [Fact]
    public void A_multiplier_video_not_earned_hides_the_button_and_continuing_credits_the_plain_gems()
    {
        using var f = Start(Cohorts.SkinSystem, earned: false, settings: s => SaveKeys.GemCount.Write(s, 10));
        f.Game.GemCount = 4;
        f.Game.RandomGemMagnification = 3;
        f.Ui.ShowResultPopup(true);

        f.Ui.GameGemRandomButton();
        Assert.False(f.Ui.RandomGemBtnObj!.ActiveSelf);
        // A video that was not earned credits nothing by itself. The 4 gems wait for TapToContinue
        // and are then added without the multiplier: 10 + 4 = 14.
        Assert.Equal(10, SaveKeys.GemCount.Read(f.Settings));
        f.Ui.TapToContinue();
        f.Step();

        Assert.Equal(14, SaveKeys.GemCount.Read(f.Settings));
    }

    [Fact]
    public void Home_shows_the_cover_and_loads_the_menu()
    {
        using var f = Start(Cohorts.ThreeStar);

        f.Ui.onHomeButtonClick();
        Assert.True(f.Ui.blackScreenObject!.ActiveSelf);
        f.Step();

        Assert.Equal(LoadingScene.MainSceneName, f.Runtime.Scene.Name);
        // Going home leaves the stage to play where it was and does not advance it.
        Assert.Equal(Stage, SaveKeys.PlayStageNum.Read(f.Settings));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_vibration_toggle_writes_its_state_and_tells_the_run(bool on, int stored)
    {
        // The opposite state is saved first, so that the assignment below is a real change of the
        // toggle and not a repeat of its current value.
        using var f = Start(settings: s => SaveKeys.Vibration.Write(s, on ? 0 : 1));
        Assert.Equal(!on, f.Ui.vibrate!.IsOn);

        f.Ui.vibrate.IsOn = on;

        Assert.Equal(stored, SaveKeys.Vibration.Read(f.Settings));
        Assert.Equal(on, f.Ui.vibrate.IsOn);
        Assert.Equal(on, f.Game.IsVibration);
    }

    /// <summary>
    /// A key that was never written counts as on. Of the stored values tried, only 1 does, so 2
    /// reads as off instead of as any non-zero value.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_vibration_toggle_starts_on_exactly_when_the_setting_reads_one(int? stored, bool on)
    {
        using var f = Start(settings: s =>
        {
            if (stored is { } value)
                SaveKeys.Vibration.Write(s, value);
        });

        Assert.Equal(on, f.Ui.vibrate!.IsOn);
    }

    [Fact]
    public void The_settings_button_opens_the_panel_in_a_cascade_and_closes_it_the_other_way()
    {
        using var f = Start();
        var vibration = f.Ui.vibrateObject!.Transform;
        var privacy = f.Ui.privateBTN!.Transform;

        f.Ui.onSettingClick();
        // A tenth of a second falls inside the cascade: the vibration button is already more than
        // half grown while the privacy button has not begun. On closing the order turns round, so
        // the privacy button shrinks first.
        f.Seconds(0.1f);
        Assert.True(vibration.LocalScale.X > 0.5f);
        Assert.Equal(0f, privacy.LocalScale.X);
        f.Seconds(0.4f);
        Near.Equal(System.Numerics.Vector3.One, privacy.LocalScale);
        Assert.True(f.Ui.isSettingOn);

        f.Ui.onSettingClick();
        f.Seconds(0.1f);
        Assert.True(privacy.LocalScale.X < 1f);
        Near.Equal(System.Numerics.Vector3.One, vibration.LocalScale);
        f.Seconds(0.4f);
        Near.Equal(System.Numerics.Vector3.Zero, vibration.LocalScale);
        Assert.False(f.Ui.isSettingOn);
    }

    [Fact]
    public void The_tools_open_the_privacy_screen_the_cohort_menu_and_developer_mode()
    {
        using var f = Start();
        // The panel is made inactive and handed to the game by the test, so finding it active
        // later shows that OpenDevPanel switched it on.
        var panel = new SceneObject(f.Runtime.Scene, "DevPanel", active: false);
        f.Game.m_DevPanelObject = panel.AddComponent<Clump.Game.DevTools.DevelopPanel>();

        f.Ui.PrivateOnClick();
        f.Ui.OpenABTestPanel();
        f.Ui.OpenDevPanel();

        Assert.Contains("publisher.ShowPrivacySettings()", f.Publisher.Calls);
        Assert.Contains("publisher.ShowCohortDebugMenu()", f.Publisher.Calls);
        Assert.True(f.Game.IsCM);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_progress_reset_wipes_every_key_and_returns_to_the_loading_scene()
    {
        using var f = Start(settings: s => SaveKeys.GemCount.Write(s, 40));

        f.Ui.StageReset();
        f.Step();

        Assert.Equal(0, SaveKeys.GemCount.Read(f.Settings));
        // Start saved stage 7, so reading 1 here shows that the key has gone back to its default.
        Assert.Equal(1, SaveKeys.Stage.Read(f.Settings));
        Assert.Equal(0, f.Runtime.Scene.BuildIndex);
    }
}
