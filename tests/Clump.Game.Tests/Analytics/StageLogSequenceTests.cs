/*
 * Checks which stage reports reach the publisher, analytics and social services, and in which
 * order. Start loads stage 4 with a goal of three balls, a test then plays it to a win or a loss,
 * and Reports filters the fixture's journal down to the stage calls. The journal is one list
 * across the three services and across scene loads, so a whole run can be compared as a single
 * sequence. A missing, extra or swapped call therefore fails the comparison.
 */
using Clump.Game.SavedState;

namespace Clump.Game.Tests.Analytics;

public class StageLogSequenceTests
{
    private const string Begin = "social.LogAppEvent(STAGE_004_BEGIN)";
    private const string Started = "publisher.ReportGameStarted()";
    private const string StartEvent = "analytics.AddProgressionEvent(Start, 4)";
    /// <summary>
    /// Order matters within both arrays: publisher, then analytics, then social. The social names
    /// pad the stage to three digits, so 4 becomes 004.
    /// </summary>
    private static readonly string[] Won = ["publisher.ReportGameFinished(True, 4)", "analytics.AddProgressionEvent(Complete, 4)", "social.LogAppEvent(STAGE_004_COMPLETE)"];
    private static readonly string[] Lost = ["publisher.ReportGameFinished(False, 4)", "analytics.AddProgressionEvent(Fail, 4)", "social.LogAppEvent(STAGE_004_FAIL)"];

    private static GameFixture Start(bool revived = false, bool video = false)
    {
        var assets = FinishStage.Write(goal: 3, stage: 4);
        // Stage and revive flag are saved before the scene loads, because a revived run is already
        // reported during the load.
        return GameFixture.Start(assets, isDebug: false, settings: s =>
        {
            SaveKeys.Stage.Write(s, 4);
            SaveKeys.Revive.Write(s, revived ? 1 : 0);
        }, services: s => s.Publisher.IsRewardedVideoAvailable = video);
    }

    // What the three services heard after the load: the activation and initialisations are not stage reports.
    private static string[] Reports(GameFixture f) =>
        f.Journal.Where(c => c.Contains("STAGE_", StringComparison.Ordinal) || c.Contains("Game", StringComparison.Ordinal) || c.Contains("Progression", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Scores the given number of balls, then stops the movement and lets 2.1 seconds pass for the
    /// verdict. Against the goal of 3, three balls win and two lose. The balls must be counted
    /// before the movement stops.
    /// </summary>
    private static void Judge(GameFixture f, int goalIn)
    {
        for (var i = 0; i < goalIn; i++)
            f.Game.GoalInBallFunc();
        f.Game.MoveOnOff = false;
        f.Step();
        f.Seconds(2.1f);
    }

    [Fact]
    public void A_clear_reports_the_begin_then_the_win_in_order()
    {
        using var f = Start();
        f.Tap();
        Judge(f, goalIn: 3);

        Assert.Equal([Begin, Started, StartEvent, .. Won], Reports(f));
    }

    [Fact]
    public void Too_few_balls_at_the_hole_report_a_loss()
    {
        using var f = Start();
        f.Tap();
        Judge(f, goalIn: 2);

        Assert.Equal([Begin, Started, StartEvent, .. Lost], Reports(f));
    }

    [Fact]
    public void Losing_every_block_reports_a_loss_at_once()
    {
        using var f = Start();
        f.Tap();
        // The loop walks a copy, since removing blocks from the list while enumerating it would
        // throw.
        foreach (var block in f.Game.m_AddBlockList.ToArray())
            f.Game.BlockRemove(block);
        // One step is enough here, unlike the 2.1 seconds Judge waits for a verdict at the hole.
        f.Step();

        Assert.Equal([Begin, Started, StartEvent, .. Lost], Reports(f));
    }

    [Fact]
    public void A_revived_run_reports_the_revive_on_load_and_no_new_begin_when_it_starts()
    {
        using var f = Start(revived: true);
        Assert.Equal(["social.LogAppEvent(STAGE_004_REVIVE)"], Reports(f));

        // No tap is made: a revived run gets to Playing by itself within 3.2 seconds.
        f.Seconds(3.2f);

        Assert.Equal(Clump.Game.StagePlay.GameManager.GameState.Playing, f.Game.State);
        Assert.Equal(["social.LogAppEvent(STAGE_004_REVIVE)"], Reports(f));
    }

    [Fact]
    public void A_revived_run_lost_again_reports_a_second_finish_and_fail_for_the_stage()
    {
        using var f = Start(video: true);
        f.Tap();
        f.Game.GameFail();
        Assert.Equal([Begin, Started, StartEvent, .. Lost], Reports(f));
        // The flag has to be stored between the loss and the reload, because the reloaded scene
        // reads it to run as a revive.
        SaveKeys.Revive.Write(f.Settings, 1);

        f.Runtime.LoadNow("GameScene");
        f.Seconds(3.2f);
        f.Game.GameFail();

        // The journal still holds the first run, so the expected list has ten entries: three for
        // the start, three for the loss, one revive and three for the second loss.
        Assert.Equal([Begin, Started, StartEvent, .. Lost, "social.LogAppEvent(STAGE_004_REVIVE)", .. Lost], Reports(f));
        Assert.Equal(2, f.Publisher.GameFinishedReports.Count(r => !r.LevelComplete));
    }

    [Fact]
    public void App_events_are_dropped_while_the_social_sdk_is_not_initialised_and_the_rest_still_go()
    {
        var assets = FinishStage.Write(goal: 3, stage: 4);
        using var f = GameFixture.Start(assets, isDebug: false, settings: s => SaveKeys.Stage.Write(s, 4), services: s =>
        {
            // Both flags are needed: the first makes the SDK start uninitialised, the second makes
            // an attempt to initialise it fail.
            s.Social.IsInitialized = false;
            s.Social.InitializationSucceeds = false;
        });
        f.Tap();

        Assert.Equal([Started, StartEvent], Reports(f));
    }
}
