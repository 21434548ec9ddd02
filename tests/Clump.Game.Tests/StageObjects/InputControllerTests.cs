/*
 * Drives the drag steering with a simulated pointer and checks where the blocks end up. Pair and
 * Single start a long stage with two blocks or one and tap to begin play; tests then press, step
 * so that the baseline is taken, move the pointer and let time pass. Expected positions follow
 * from the baseline: a block's x at the press plus the pointer's sideways travel times 0.03. The
 * baseline lives in holeTouchPosition, with one entry per block, and is dropped on release and at
 * the end line.
 */
using System.Text.Json.Nodes;
using Clump.Game.StagePlay;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StageObjects;

public class InputControllerTests
{
    private const float Start = 270f;

    // One world unit of drag at the sensitivity in play (0.03 units per pixel).
    private const float Unit = 1f / 0.03f;

    private static GameFixture Pair(float wallX = 11.5f, params JsonObject[] extras)
    {
        var assets = new StageAssets();
        // A length of 200 leaves room to run, so the end line doesn't cut a drag short.
        assets.Standard(wallX, 200f, extras);
        assets.Template("Prefabs/Test/Pair", Node("Pair", Vec(0f, 0f, 0f), children: new JsonArray(LeadBlock("Left", -0.5f), LeadBlock("Right", 0.5f))));
        assets.Stage("StageData/StageData_1", lead: "Prefabs/Test/Pair");
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    private static GameFixture Single(params JsonObject[] extras)
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 200f, extras);
        assets.Stage("StageData/StageData_1");
        var f = GameFixture.Start(assets);
        f.Tap();
        return f;
    }

    private static float X(GameFixture f, int member) => f.Game.m_AddBlockList[member].Transform.Position.X;

    [Fact]
    public void A_hundred_pixel_drag_moves_every_block_three_units_and_ignores_vertical_travel()
    {
        using var f = Pair();
        var z = f.Game.m_AddBlockList[0].Transform.Position.Z;
        f.Press(Start);
        f.Step();

        f.MoveTo(Start + 100f, 100f);
        f.Seconds(1f);

        // A hundred pixels at 0.03 make 3 units, so the blocks go from -0.5 and 0.5 to 2.5 and
        // 3.5, keeping their spacing.
        Assert.Equal(2.5f, X(f, 0), 3);
        Assert.Equal(3.5f, X(f, 1), 3);
        Assert.Equal(0.5f, f.Game.m_AddBlockList[0].Transform.Position.Y, 3);
        Assert.True(f.Game.m_AddBlockList[0].Transform.Position.Z > z + 4.5f);
    }

    [Theory]
    [InlineData(11.5f, -11.5f, 11.5f)]
    [InlineData(4f, -4f, 4f)]
    [InlineData(60f, -11f, 11f)]
    public void Wall_probes_set_the_limits_to_the_inner_wall_faces_within_fifty_units(float wallX, float minX, float maxX)
    {
        var assets = new StageAssets();
        assets.Standard(wallX);
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        f.Step();

        Assert.Equal(minX, f.Input.MinX, 4);
        Assert.Equal(maxX, f.Input.MaxX, 4);
    }

    [Fact]
    public void Targets_are_limited_to_the_walls_limits()
    {
        using var f = Single();
        // The limit is set well inside the walls at 11.5, so it is the clamp and not a collision
        // that stops the block. The drag asks for 9 and must end at 6.
        f.Input.MaxX = 6f;
        f.Press(Start);
        f.Step();

        f.MoveTo(Start + 9f * Unit);
        f.Seconds(2f);

        Assert.Equal(6f, X(f, 0), 3);
    }

    [Fact]
    public void A_block_at_a_wall_holds_the_whole_group_sideways_while_it_runs_on()
    {
        using var f = Pair(wallX: 3f);
        // At the steering's own pace, so that a step towards the wall is short and the group stops close to it.
        f.Input.PlayerMoveSpeed = 10f;
        f.Press(Start);
        f.Step();

        // The left block alone could follow the finger to x 1.9; the right one meets the wall face at 3 first.
        f.MoveTo(Start + 2.4f * Unit);
        f.Seconds(1f);
        var z = f.Game.m_AddBlockList[0].Transform.Position.Z;
        f.Seconds(0.5f);

        // With a half width of 0.5, the right block's centre can reach 2.5 before its face meets
        // the wall at 3. The lower bound allows for stopping a little short of it.
        Assert.InRange(X(f, 1), 2.2f, 2.5f + 1e-3f);
        Assert.Equal(X(f, 1) - 1f, X(f, 0), 3);
        Assert.True(f.Game.m_AddBlockList[0].Transform.Position.Z > z + 2f);
    }

    [Fact]
    public void When_a_block_sticks_on_the_baseline_is_taken_again_so_nothing_jumps()
    {
        using var f = Single(LooseBlock("Loose", 1f, 16f));
        f.Press(Start);
        f.Step();
        f.MoveTo(Start + 0.5f * Unit);
        // The step limit ends the loop if the blocks never meet, and the assertion after it then
        // reports the failure.
        for (var i = 0; i < 200 && f.Game.BlockCount < 2; i++)
            f.Step();
        Assert.Equal(2, f.Game.BlockCount);

        f.Seconds(0.2f);
        Assert.Equal(0.5f, X(f, 0), 3);
        Assert.Equal(1f, X(f, 1), 3);
        Assert.Equal(2, f.Input.holeTouchPosition.Count);

        // The finger moves one unit beyond where it was when the block joined, so both blocks move
        // by exactly one: 0.5 to 1.5 and 1 to 2. An old baseline would leave the new block without
        // a start position of its own.
        f.MoveTo(Start + 1.5f * Unit);
        f.Seconds(0.5f);
        Assert.Equal(1.5f, X(f, 0), 3);
        Assert.Equal(2f, X(f, 1), 3);
    }

    [Fact]
    public void Release_leaves_the_group_where_it_is_and_a_new_press_starts_from_there()
    {
        using var f = Single();
        f.Press(Start);
        f.Step();
        f.MoveTo(Start + 3f * Unit);
        f.Seconds(1f);

        f.Release();
        f.Step();
        Assert.Empty(f.Input.holeTouchPosition);
        // Moving while released must do nothing. It also puts the next press at a distant pixel,
        // so a baseline left over from the first drag would show up as a jump.
        f.MoveTo(40f);
        f.Seconds(0.5f);
        Assert.Equal(3f, X(f, 0), 3);

        f.Press(40f);
        f.Seconds(0.3f);
        Assert.Equal(3f, X(f, 0), 3);
        f.MoveTo(40f + Unit);
        f.Seconds(0.5f);
        Assert.Equal(4f, X(f, 0), 3);
    }

    [Fact]
    public void A_finger_already_down_when_play_begins_drags_from_where_it_is()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 200f);
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        f.Press(400f);
        f.Step(5);
        // Before play begins a held finger records nothing; the baseline is taken only once the
        // run starts, at pixel 400.
        Assert.Empty(f.Input.holeTouchPosition);

        f.Tap();
        Assert.Single(f.Input.holeTouchPosition);
        f.MoveTo(400f + 2f * Unit);
        f.Seconds(0.5f);

        Assert.Equal(2f, X(f, 0), 3);
    }

    [Fact]
    public void Passing_the_end_line_drops_the_drag()
    {
        var assets = new StageAssets();
        // The end line lies at the piece's z 12 and the group starts at its z 10, so it is crossed
        // within the second that follows.
        assets.Standard(11.5f, 12f);
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        f.Tap();
        f.Press(Start);
        f.Step();
        Assert.NotEmpty(f.Input.holeTouchPosition);

        f.Seconds(1f);

        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.Empty(f.Input.holeTouchPosition);
        Assert.Equal(System.Numerics.Vector3.Zero, f.Input.firstTouchPosition);
    }

    [Fact]
    public void Group_centre_spans_the_blocks_and_the_centre_line()
    {
        using var f = Pair();
        f.Press(Start);
        f.Step();
        f.MoveTo(Start + 3.5f * Unit);
        f.Seconds(1f);

        var centre = f.Input.GetPlayerCenterPosition();

        // Blocks cover x 2.5 to 4.5; the range reaches back to 0.
        Assert.Equal(2.25f, centre.X, 2);
        Assert.Equal(f.Group.Transform.Position.Y, centre.Y);
    }
}
