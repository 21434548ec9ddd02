/*
 * Checks how a running game is sorted into phases, and how the report counts frames by phase. The
 * first test drives the game by hand through each phase; the second reads the counts from an
 * autoplayed headless run.
 */
using Clump.Game.Hosting;
using Clump.Game.Tests.Scenarios;

namespace Clump.Game.Tests.Hosting;

public class FramePhaseTests
{
    /// <summary>
    /// Five balls meet the goal of 5 and two fall short; both runs must end in the same Result
    /// phase.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void A_run_goes_from_the_start_screen_through_play_and_the_finish_to_the_result_cleared_or_lost(int goalIn)
    {
        using var f = GameFixture.Start(FinishStage.Write(goal: 5));
        Assert.Equal(FramePhase.Other, FramePhases.Of(f.Game));
        f.Tap();
        Assert.Equal(FramePhase.Play, FramePhases.Of(f.Game));
        for (var i = 0; i < goalIn; i++)
            f.Game.GoalInBallFunc();
        // Stopping the movement by hand stands in for the group reaching the finish.
        f.Game.MoveOnOff = false;
        f.Step();
        Assert.Equal(FramePhase.Finish, FramePhases.Of(f.Game));
        f.Seconds(2.1f);
        Assert.Equal(FramePhase.Result, FramePhases.Of(f.Game));
        // With no game manager at all the phase is Other, as on the start screen.
        Assert.Equal(FramePhase.Other, FramePhases.Of(null));
    }

    [Fact]
    public void The_report_gives_the_frame_times_of_each_phase()
    {
        using var run = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = 2400 });

        var times = run.Root.GetProperty("frameTimes");
        var play = times.GetProperty("play").GetProperty("frames").GetInt32();
        var finish = times.GetProperty("finishStretch").GetProperty("frames").GetInt32();
        var result = times.GetProperty("result").GetProperty("frames").GetInt32();
        Assert.True(play > 600 && finish > 60 && result > 60, $"play {play}, finish {finish}, result {result}");
        // The sum may be smaller than the total, since frames in phase Other belong to none of the
        // three.
        Assert.True(play + finish + result <= times.GetProperty("frames").GetInt32());
        // The frames after the loading screen are every one of the run's frames but the loading screen's own.
        var afterLoading = times.GetProperty("afterLoading").GetProperty("frames").GetInt32();
        // The upper bound demands that the loading screen took at least 30 frames.
        Assert.InRange(afterLoading, play + finish + result, times.GetProperty("frames").GetInt32() - 30);
    }
}
