/*
 * Checks that presses and releases made in frames without a physics step still reach the next
 * step. Single starts play with one lead block, FrameWithoutStep lets the pointer be read while
 * physics stands still, and Step then runs the physics that acts on it. The block's x shows which
 * press a drag was measured from.
 */
namespace Clump.Game.Tests.StageObjects;

public class StepFlagTests
{
    /// <summary>
    /// The pointer travel that drags the group one unit, at 0.03 units each: about 33.3.
    /// </summary>
    private const float Unit = 1f / 0.03f;

    private static GameFixture Single()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1");
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    private static float X(GameFixture f) => f.Game.m_AddBlockList[0].Transform.Position.X;

    // A frame of no time runs no physics step.
    private static void FrameWithoutStep(GameFixture f) => f.Runtime.RunFrame(0f);

    [Fact]
    public void A_re_grip_between_two_steps_drags_from_the_new_press_not_the_old_baseline()
    {
        using var f = Single();
        f.Press(270f);
        f.Step();
        f.MoveTo(270f + 3f * Unit);
        f.Seconds(0.5f);
        Assert.Equal(3f, X(f), 3);

        // Let go and grip again far to the left, both in frames without a step.
        f.Release();
        FrameWithoutStep(f);
        f.MoveTo(40f);
        f.Press(40f);
        FrameWithoutStep(f);
        // The pointer now rests at 40. Measured from the old press at 270 that would be 230 * 0.03
        // = 6.9 units to the left, so staying at 3 shows the new press became the baseline.
        f.Seconds(0.5f);
        Assert.Equal(3f, X(f), 3);

        f.MoveTo(40f + Unit);
        f.Seconds(0.5f);
        Assert.Equal(4f, X(f), 3);
    }

    [Fact]
    public void A_release_in_a_frame_without_a_step_still_ends_the_drag()
    {
        using var f = Single();
        f.Press(270f);
        f.Step();
        f.MoveTo(270f + 2f * Unit);
        f.Seconds(0.5f);

        f.Release();
        FrameWithoutStep(f);
        // The drag is still on record after the stepless frame; it is the following step that
        // clears it.
        Assert.NotEmpty(f.Input.holeTouchPosition);
        f.Step();

        Assert.Empty(f.Input.holeTouchPosition);
        Assert.Equal(2f, X(f), 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Frames_without_steps_before_the_press_is_read_do_not_lose_it(int framesWithoutStep)
    {
        using var f = Single();
        f.Press(270f);
        for (var i = 0; i < framesWithoutStep; i++)
            FrameWithoutStep(f);
        f.Release();
        FrameWithoutStep(f);

        // Both flags must outlast the stepless frames and be set together, as press and release
        // fall between the same two steps. One step uses them up.
        Assert.True(f.Runtime.Pointer.StepPressed);
        Assert.True(f.Runtime.Pointer.StepReleased);
        f.Step();
        Assert.False(f.Runtime.Pointer.StepPressed);
        Assert.False(f.Runtime.Pointer.StepReleased);
        Assert.Equal(1, f.Runtime.Pointer.PressCount);
    }
}
