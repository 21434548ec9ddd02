/*
 * Steers the group with keys, stick and pointer and checks where its blocks end up across the
 * course. Single and Pair build a long course with walls at 11.5 and tap to start play; the tests
 * then set the controls and let Play run frames. Frame lengths of 0.02 and 1/60 second are both
 * used, because the first matches the physics step and the second does not, and the result must
 * not depend on it.
 */
using Clump.Engine.Input;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StageObjects;

public class KeySteeringTests
{
    // A held key slides the group 14 units a second; a block (half width 0.5) stops 0.01 short of the wall face.
    private const float Pace = 14f;
    /// <summary>
    /// 11.5 - 0.5 - 0.01 = 10.99, the furthest x a block's centre may reach; the left stop mirrors
    /// it.
    /// </summary>
    private const float RightStop = 11.5f - 0.5f - 0.01f;

    private static GameFixture Single()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1");
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    private static GameFixture Pair()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        // The two blocks stand at -0.5 and 0.5, side by side, so member 1 is the outer one when
        // sliding right.
        assets.Template("Prefabs/Test/Pair", Node("Pair", Vec(0f, 0f, 0f), children: new System.Text.Json.Nodes.JsonArray(LeadBlock("Left", -0.5f), LeadBlock("Right", 0.5f))));
        assets.Stage("StageData/StageData_1", lead: "Prefabs/Test/Pair");
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    private static float X(GameFixture f, int member = 0) => f.Game.m_AddBlockList[member].Transform.Position.X;

    private static void Play(GameFixture f, float seconds, float frameSeconds)
    {
        // The small margin absorbs rounding in the running sum: 0.5 seconds at 0.02 should be 25
        // frames, and a sum just under 0.5 would otherwise add another.
        for (var t = 0f; t < seconds - 1e-4f; t += frameSeconds)
            f.Runtime.RunFrame(frameSeconds);
    }

    [Theory]
    [InlineData(0.02f, ControlButton.Right, 1f)]
    [InlineData(1f / 60f, ControlButton.Right, 1f)]
    [InlineData(0.02f, ControlButton.Left, -1f)]
    [InlineData(1f / 60f, ControlButton.Left, -1f)]
    public void A_held_key_slides_the_group_steadily_up_to_the_wall_and_no_further(float frameSeconds, ControlButton key, float side)
    {
        using var f = Single();
        f.Controls.Buttons = key;
        Play(f, 0.5f, frameSeconds);
        Assert.Equal(side * Pace * 0.5f, X(f), 1);

        // Three more seconds would carry the group 42 units, so ending at 10.99 shows the wall
        // stopped it.
        Play(f, 3f, frameSeconds);
        Assert.Equal(side * RightStop, X(f), 3);
        var edge = MathF.Abs(X(f)) + 0.5f;
        Assert.InRange(edge, 11.4f, 11.5f);

        // Held against the wall the slide has not run on: the other key answers at once.
        f.Controls.Buttons = key == ControlButton.Right ? ControlButton.Left : ControlButton.Right;
        // 0.2 seconds back is 2.8 units, from 10.99 to 8.19. A target that had run on past the
        // wall would first have to be worked off, and the block would lag.
        Play(f, 0.2f, frameSeconds);
        Assert.Equal(side * (RightStop - Pace * 0.2f), X(f), 1);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    public void A_pair_stops_with_its_outer_block_at_the_wall(float frameSeconds)
    {
        using var f = Pair();
        f.Controls.Buttons = ControlButton.Right;
        Play(f, 3f, frameSeconds);

        // The right block stops at 10.99 and the left one keeps its place a unit behind, at 9.99.
        Assert.Equal(RightStop, X(f, 1), 3);
        Assert.Equal(RightStop - 1f, X(f, 0), 3);
    }

    [Theory]
    [InlineData(0.5f, 0.02f)]
    [InlineData(-0.25f, 1f / 60f)]
    public void The_stick_steers_in_proportion_to_its_tilt(float tilt, float frameSeconds)
    {
        using var f = Single();
        f.Controls.StickX = tilt;
        Play(f, 0.5f, frameSeconds);

        // Half tilt for half a second gives 0.5 * 14 * 0.5 = 3.5 units; a tilt of -0.25 gives
        // -1.75.
        Assert.Equal(tilt * Pace * 0.5f, X(f), 1);
    }

    [Fact]
    public void Letting_the_key_go_leaves_the_group_where_it_is()
    {
        using var f = Single();
        f.Controls.Buttons = ControlButton.Right;
        Play(f, 0.2f, 0.02f);
        f.Controls.Buttons = ControlButton.None;
        Play(f, 0.5f, 0.02f);

        Assert.Equal(Pace * 0.2f, X(f), 2);
        Assert.Empty(f.Input.holeTouchPosition);
    }

    [Fact]
    public void A_key_tapped_between_two_steps_still_nudges_the_group_one_step()
    {
        using var f = Single();
        f.Controls.Buttons = ControlButton.Right;
        // Frames of no time read the controls but run no physics step, so the key is both down and
        // up again before the first step sees it.
        f.Runtime.RunFrame(0f);
        f.Controls.Buttons = ControlButton.None;
        f.Runtime.RunFrame(0f);
        f.Step(3);

        // One step's slide is 14 * 0.02 = 0.28; the two further steps must add nothing.
        Assert.Equal(Pace * 0.02f, X(f), 3);
    }

    [Fact]
    public void Keys_after_a_drag_start_from_where_the_drag_left_the_group()
    {
        using var f = Single();
        f.Press(270f);
        f.Step();
        // The group moves 0.03 units per unit of pointer travel, so 100 to the right drags it 3
        // units.
        f.MoveTo(270f + 3f / 0.03f);
        f.Seconds(0.5f);
        f.Release();
        f.Step();
        Assert.Equal(3f, X(f), 3);

        f.Controls.Buttons = ControlButton.Left;
        Play(f, 0.5f, 0.02f);

        // 3 - 7 = -4: the slide is measured from the dragged place, not from the middle.
        Assert.Equal(3f - Pace * 0.5f, X(f), 1);
    }

    [Fact]
    public void A_held_pointer_wins_over_the_keys()
    {
        using var f = Single();
        f.Press(270f);
        f.Controls.Buttons = ControlButton.Right;
        f.Seconds(0.5f);

        // The pointer is held without moving, so the drag asks for no change; the key alone would
        // have reached x = 7.
        Assert.Equal(0f, X(f), 3);
    }
}
