/*
 * Follows a run through GameManager from the waiting state to its end: start, steering, movement,
 * goal line, loss, revive offer, revived restart, compliments and block removal, plus vibration,
 * privacy consent and quitting. Start builds a one-stage course and lets a test set saved settings
 * or fake services before the game loads. Tests then drive the fixture by steps of 0.02 s, by
 * seconds or by rendered frames, and read game state, interface objects and the calls recorded by
 * the fakes. State moves from Ready to Playing to End and, once a loss is final, to GameEnd.
 */
using Clump.Engine.Core;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;
using Clump.Services.Analytics;

namespace Clump.Game.Tests.StagePlay;

public class GameManagerRunTests
{
    /// <summary>
    /// Settings and services go in as callbacks because the game reads values such as the revive
    /// flag while it loads; writing them after this returns would be too late for that.
    /// </summary>
    private static GameFixture Start(float length = 60f, Action<GameFixture>? services = null, Action<Engine.Storage.SettingsStore>? settings = null, int goal = 5)
    {
        var assets = new StageAssets();
        assets.Standard(length: length);
        assets.Stage("StageData/StageData_1", goal: goal);
        return GameFixture.Start(assets, settings: settings, services: services);
    }

    [Fact]
    public void Tap_starts_the_run_detaches_the_group_and_reports_the_begin()
    {
        using var f = Start();
        Assert.Equal(f.Rig.Transform, f.Group.Transform.Parent);
        // Taken while the group is still a child of the rig. Detaching has to keep the world
        // position, or the group would jump as the run starts.
        var before = f.Group.Transform.Position;

        f.Game.TapToGameStart();

        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        Assert.Null(f.Group.Transform.Parent);
        Assert.Equal(before.Z, f.Group.Transform.Position.Z, 4);
        Assert.False(f.Ui.gamemainRootObject!.ActiveSelf);
        Assert.True(f.Ui.m_stageSlider!.SceneObject.ActiveSelf);
        Assert.Equal([new ProgressionEvent(ProgressionStatus.Start, "1")], f.Analytics.ProgressionEvents);
        Assert.Equal("STAGE_001_BEGIN", Assert.Single(f.Social.AppEvents).Name);
        Assert.Equal(1, f.Publisher.GameStartedCount);
    }

    [Fact]
    public void One_press_starts_the_run_and_the_same_press_dragged_steers_the_group()
    {
        using var f = Start();
        f.Runtime.RunFrame(1f / 60f);
        var lead = f.Members()[0];
        var startX = lead.Transform.Position.X;

        f.Press(270f);
        f.Runtime.RunFrame(1f / 60f);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        // Drags the held pointer from 270 to 390 in steps of 4 without releasing it, so the press
        // that started the run must also be the one that steers.
        for (var i = 0; i < 30; i++)
        {
            f.MoveTo(270f + 4f * (i + 1));
            f.Runtime.RunFrame(1f / 60f);
        }

        Assert.True(lead.Transform.Position.X > startX + 1f, $"the drag did not steer: x {startX} -> {lead.Transform.Position.X}");
    }

    [Fact]
    public void Nothing_moves_before_the_tap()
    {
        using var f = Start();
        var rig = f.Rig.Transform.Position;
        var group = f.Group.Transform.Position;

        // Fifty steps are one second, in which a running course would have moved 5 units.
        f.Step(50);

        Assert.Equal(GameManager.GameState.Ready, f.Game.State);
        Assert.Equal(rig, f.Rig.Transform.Position);
        Assert.Equal(group, f.Group.Transform.Position);
    }

    [Fact]
    public void Rig_and_group_advance_by_step_time_times_speed_and_boost()
    {
        using var f = Start();
        f.Tap();
        var rig = f.Rig.Transform.Position.Z;
        var group = f.Group.Transform.Position.Z;

        // 10 steps * 0.02 s * speed 5 = 1 unit.
        f.Step(10);
        Assert.Equal(rig + 10 * 0.02f * 5f, f.Rig.Transform.Position.Z, 3);
        Assert.Equal(group + 10 * 0.02f * 5f, f.Group.Transform.Position.Z, 3);

        // Despite its name this field is a speed added to the stage speed: the next ten steps
        // cover 10 * 0.02 * (5 + 5) = 2 units, 3 in total.
        f.Game.f_boostDuration = 5f;
        f.Step(10);
        Assert.Equal(rig + 3f, f.Rig.Transform.Position.Z, 3);
        Assert.Equal(group + 3f, f.Group.Transform.Position.Z, 3);
    }

    [Fact]
    public void Passing_the_end_line_stops_the_course_and_the_run_is_judged_two_seconds_later()
    {
        using var f = Start(length: 14f);
        f.Tap();
        // The group stands 10 into the piece and the end line is at 14: 4 units at 5 per second.
        while (f.Game.MoveOnOff)
            f.Step();
        Assert.True(f.Group.Transform.Position.Z > StageAssets.Origin + 14f);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        Assert.False(f.Input.GoalScript!.colliders!.Enabled);

        // Movement stops first and the state follows one step later, which is why the loop above
        // still ends in Playing.
        f.Step();
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        var stopped = f.Rig.Transform.Position;
        // Judgement stays null, meaning undecided, until two seconds after the End state; a false
        // value means a lost run.
        f.Seconds(1.9f);
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.Null(f.Game.Judgement);
        Assert.Equal(stopped, f.Rig.Transform.Position);
        f.Seconds(0.2f);
        // No ball reached the hole: the run is lost, and the revive offer runs out eight seconds after the hand-over.
        Assert.False(f.Game.Judgement);
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        // Brings the time since the End state to 8.1 s, just past the revive offer.
        f.Seconds(6f);
        Assert.Equal(GameManager.GameState.GameEnd, f.Game.State);
    }

    [Fact]
    public void A_loss_with_a_video_at_hand_opens_the_revive_offer_for_eight_seconds()
    {
        using var f = Start();
        f.Tap();

        f.Game.GameFail();

        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.False(f.Game.MoveOnOff);
        Assert.False(f.Game.Judgement);
        Assert.True(f.Ui.gameResultReVivePanel!.ActiveSelf);
        Assert.False(f.Ui.noThanksObject!.ActiveSelf);
        Assert.Contains(new ProgressionEvent(ProgressionStatus.Fail, "1"), f.Analytics.ProgressionEvents);
        Assert.False(Assert.Single(f.Publisher.GameFinishedReports).LevelComplete);
        Assert.Equal("STAGE_001_FAIL", f.Social.AppEvents[^1].Name);

        // The refusal button appears two seconds into the offer, so the checks sit on either side
        // of it at 1.96 s and 2.02 s.
        f.Seconds(1.96f);
        Assert.False(f.Ui.noThanksObject.ActiveSelf);
        f.Seconds(0.06f);
        Assert.True(f.Ui.noThanksObject.ActiveSelf);
        // The gauge drains evenly over eight seconds: 1 - 2.02 / 8 is about 0.748.
        Assert.InRange(f.Ui.RevivegaugeImage!.FillAmount, 0.74f, 0.755f);

        // Reaches 7.92 s, still inside the offer; the 0.2 s after it crosses the eight-second
        // limit.
        f.Seconds(5.9f);
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.False(f.Ui.gameResultFailObject!.ActiveSelf);
        f.Seconds(0.2f);
        Assert.Equal(GameManager.GameState.GameEnd, f.Game.State);
        Assert.Equal(0f, f.Ui.RevivegaugeImage.FillAmount);
        Assert.False(f.Ui.gameResultReVivePanel.ActiveSelf);
        Assert.True(f.Ui.gameResultFailObject.ActiveSelf);
        Assert.True(f.Ui.gameResultTapToObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_a_video_or_in_a_revived_run_the_fail_interface_shows_at_once(bool videoAvailable, bool revived)
    {
        // The second case keeps a video available, so the revived flag alone must be what
        // suppresses the offer.
        using var f = Start(
            services: s => s.Publisher.IsRewardedVideoAvailable = videoAvailable,
            settings: s => SaveKeys.Revive.Write(s, revived ? 1 : 0));
        f.Game.TapToGameStart();

        f.Game.GameFail();

        Assert.False(f.Ui.gameResultReVivePanel!.ActiveSelf);
        Assert.True(f.Ui.gameResultFailObject!.ActiveSelf);
        Assert.True(f.Ui.gameResultTapToObject!.ActiveSelf);
    }

    [Fact]
    public void A_revived_load_counts_down_three_two_one_then_runs_boosted_without_a_tap()
    {
        using var f = Start(settings: s => SaveKeys.Revive.Write(s, 1));

        Assert.True(f.Game.IsRevive);
        // The flag is used up by the load, so the load after this one is an ordinary start again.
        Assert.Equal(0, SaveKeys.Revive.Read(f.Settings));
        Assert.Equal("STAGE_001_REVIVE", Assert.Single(f.Social.AppEvents).Name);
        Assert.Null(f.Group.Transform.Parent);
        Assert.False(f.Ui.gamemainRootObject!.ActiveSelf);
        Assert.True(f.Ui.gameStartRevivePanel!.ActiveSelf);
        var label = f.Ui.gameStartReviveCountLabel!;

        f.Step();
        Assert.Equal("3", label.Text);
        f.Seconds(1f);
        Assert.Equal("2", label.Text);
        f.Seconds(1f);
        Assert.Equal("1", label.Text);
        Assert.Equal(GameManager.GameState.Ready, f.Game.State);
        // Elapsed time is now 2.96 s, and the remaining 0.04 s still rounds up to 1. The next 0.06
        // s passes three seconds and starts the run.
        f.Seconds(0.94f);
        Assert.Equal("1", label.Text);
        f.Seconds(0.06f);
        Assert.Equal("0", label.Text);
        Assert.False(f.Ui.gameStartRevivePanel.ActiveSelf);
        Assert.True(f.Ui.m_stageSlider!.SceneObject.ActiveSelf);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        Assert.True(f.Game.IsBoost);
        Assert.Equal(5f * 1.6f, f.Game.f_boostDuration, 4);
        // A revived run continues the earlier attempt, so no second Start event is reported for
        // the stage.
        Assert.Empty(f.Analytics.ProgressionEvents);

        f.Game.StartBoost(50f, 3f);
        Assert.Equal(5f * 1.6f, f.Game.f_boostDuration, 4);
    }

    /// <summary>
    /// The digit is 3 minus the elapsed seconds, rounded up and held at zero: 0.02 leaves 2.98 and
    /// shows 3, 2.5 leaves 0.5 and shows 1, and 3.3 shows 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.02f, 3)]
    [InlineData(0.99f, 3)]
    [InlineData(1f, 2)]
    [InlineData(2.5f, 1)]
    [InlineData(3f, 0)]
    [InlineData(3.3f, 0)]
    public void Count_down_digit_rounds_the_seconds_left_up(float elapsed, int expected)
    {
        Assert.Equal(expected, GameManager.CountDownDigit(elapsed));
    }

    [Fact]
    public void Compliments_come_past_half_the_goal_and_at_the_goal_at_most_twice()
    {
        using var f = Start(goal: 5);
        f.Tap();
        var game = f.Game;

        // The lead already counts as one block, so this makes two, below half of the goal of 5
        // (2.5). The third block passes the half.
        game.AddBlockObject(new SceneObject(f.Runtime.Scene, "b2"));
        f.Step();
        Assert.Equal(0, game.nComplementCount);

        game.AddBlockObject(new SceneObject(f.Runtime.Scene, "b3"));
        f.Step();
        Assert.Equal(1, game.nComplementCount);
        Assert.True(game.showCompleMent);
        // Waits out the first compliment. The count must hold at one, since three blocks pass the
        // half mark but do not reach the goal.
        f.Seconds(2f);
        Assert.False(game.showCompleMent);
        Assert.Equal(1, game.nComplementCount);

        game.AddBlockObject(new SceneObject(f.Runtime.Scene, "b4"));
        game.AddBlockObject(new SceneObject(f.Runtime.Scene, "b5"));
        f.Step();
        Assert.Equal(2, game.nComplementCount);
        // The group still meets both conditions here, so a steady count shows that neither
        // compliment repeats.
        f.Seconds(3f);
        Assert.Equal(2, game.nComplementCount);
    }

    [Fact]
    public void With_a_goal_of_one_both_compliments_come_one_after_the_other()
    {
        using var f = Start(goal: 1);
        f.Tap();
        Assert.Equal(1, f.Game.nComplementCount);

        // A compliment holds for 1.6 s; the next one starts in the first step after it.
        f.Seconds(1.54f);
        Assert.Equal(1, f.Game.nComplementCount);
        // The total is now 1.66 s, just past the 1.6 s hold.
        f.Seconds(0.12f);
        Assert.Equal(2, f.Game.nComplementCount);
        f.Seconds(3f);
        Assert.Equal(2, f.Game.nComplementCount);
    }

    [Fact]
    public void Losing_the_last_block_loses_the_run_once()
    {
        using var f = Start(services: s => s.Publisher.IsRewardedVideoAvailable = false);
        f.Tap();
        var lead = f.Game.m_AddBlockList[0];

        f.Game.BlockRemove(lead);
        // The repeated removal must change nothing: the count stays at zero instead of falling to
        // -1, and the finish is reported once.
        f.Game.BlockRemove(lead);

        Assert.Equal(0, f.Game.BlockCount);
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.Single(f.Publisher.GameFinishedReports);
        Assert.Equal("Block:0", f.Ui.m_tempBlockCountText!.Text);
    }

    [Fact]
    public void Removing_an_object_that_is_not_in_the_group_keeps_the_run_going()
    {
        using var f = Start();
        f.Tap();

        // This object was never added to the group, so removing it must not lower the count; with
        // one block left, a wrong decrement would end the run.
        f.Game.BlockRemove(new SceneObject(f.Runtime.Scene, "FinishBall"));

        Assert.Equal(1, f.Game.BlockCount);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
    }

    [Fact]
    public void Quitting_clears_the_developer_switches()
    {
        // Both switches are set before the load, so the zeros read below can only come from
        // quitting.
        using var f = Start(settings: s =>
        {
            SaveKeys.CM.Write(s, 1);
            SaveKeys.UIShow.Write(s, 1);
        });

        f.Runtime.Quit();

        Assert.Equal(0, SaveKeys.CM.Read(f.Settings));
        Assert.Equal(0, SaveKeys.UIShow.Read(f.Settings));
        Assert.Equal("[info] GameManager End", f.Log.Lines[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Privacy_answer_shows_the_banner_only_when_consent_applies(bool applies)
    {
        using var f = Start(services: s => s.Publisher.PrivacyConsentApplies = applies);
        // The privacy answer is handled by the first step. The black screen goes and touch gets
        // its value whichever way the answer falls; just the banner depends on it.
        f.Step();

        Assert.Equal(applies, f.Publisher.Calls.Contains("publisher.ShowConsentBanner()"));
        Assert.False(f.Ui.blackScreenObject!.ActiveSelf);
        Assert.Equal(0.03f, f.Input.touchvalue);
    }

    [Fact]
    public void Vibrations_are_throttled_to_one_per_tenth_of_a_second_and_follow_the_switch()
    {
        using var f = Start();
        f.Step();

        // No time passes between these calls, so the first vibrates and the other four fall inside
        // the tenth-of-a-second limit.
        for (var i = 0; i < 5; i++)
            f.Game.PlayVibration();
        Assert.Single(f.Vibration.Vibrations);
        f.Seconds(0.1f);
        f.Game.PlayVibration();
        Assert.Equal(2, f.Vibration.Vibrations.Count);

        // Waits well past the limit, so that the missing vibration can be put down to the switch.
        f.Seconds(0.2f);
        f.Game.IsVibration = false;
        f.Game.PlayVibration();
        Assert.Equal(2, f.Vibration.Vibrations.Count);
    }

    /// <summary>
    /// Level 26 is the first with the one-shot call; 25 checks the value just below the border, and
    /// 0 takes the older call as well.
    /// </summary>
    [Theory]
    [InlineData(26, "VibrateOneShot(100, -1)", true)]
    [InlineData(25, "Vibrate(100)", false)]
    [InlineData(0, "Vibrate(100)", false)]
    public void The_vibration_path_follows_the_api_level_and_the_bridge_is_set_up_once(int level, string call, bool effectLine)
    {
        using var f = Start(services: s => s.Vibration.ApiLevel = level);
        f.Step();

        f.Game.PlayVibration();

        Assert.Equal(1, f.Vibration.StartCount);
        Assert.Equal(["vibration." + call], f.Vibration.Calls);
        Assert.Equal(effectLine, f.Log.Lines.Contains("[info] Effect 26"));
    }

    [Fact]
    public void Without_a_vibrator_or_off_the_platform_requests_are_dropped()
    {
        // The two fixtures separate a supported platform without a vibrator from an unsupported
        // platform; neither may reach the bridge.
        using var none = Start(services: s => s.Vibration.HasVibrator = false);
        none.Step();
        none.Game.PlayVibration();
        Assert.Empty(none.Vibration.Calls);

        using var other = Start(services: s => s.Vibration.IsSupported = false);
        other.Step();
        other.Game.PlayVibration();
        Assert.Empty(other.Vibration.Calls);
    }
}
