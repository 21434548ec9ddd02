/*
 * Plays short courses with one obstacle in the way and checks what a hit costs, how obstacles move
 * and how the clash bursts are pooled. Obstacles.Start builds the course and a tap begins the run
 * where the group has to travel, after which RunUntil or a fixed time steps the game to the moment
 * of interest. Positions given to the builders are relative to the piece, where the group starts
 * at z 10; world positions add Origin. The burst tests read EffectPoolController.Instance, which
 * is fetched only after a game has started.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StageObjects;

public class BombBlockTests
{
    [Fact]
    public void A_boosted_member_survives_the_obstacle_goes_and_no_pooled_burst_is_taken()
    {
        using var f = Obstacles.Start(200f, Obstacles.Post("Post", 0f, 16f));
        f.Tap();
        f.Game.StartBoost(5f, 30f);
        var pool = EffectPoolController.Instance!;

        RunUntil(f, () => f.Runtime.Scene.FindObject("Post") is null, 200);

        Assert.Equal(1, f.Game.BlockCount);
        Assert.True(f.Game.m_AddBlockList[0].IsAlive);
        // A full queue of 50 shows that the boosted hit took no pooled burst. Its own
        // FX_BoostClash object is gone two seconds later.
        Assert.Equal(50, pool.BlockClashQueue.Count);
        Assert.NotNull(f.Runtime.Scene.FindObject("FX_BoostClash"));
        Assert.Equal(0, f.Game.BlocksLostToObstacles);
        f.Seconds(2f);
        Assert.Null(f.Runtime.Scene.FindObject("FX_BoostClash"));
    }

    [Fact]
    public void Without_a_boost_exactly_the_touched_member_goes_with_a_burst_in_the_theme_colour()
    {
        using var f = Obstacles.Start(200f, Obstacles.Post("Post", 0f, 20f, bomb: new JsonObject { ["isDestroy"] = true }),
            LooseBlock("Middle", 0f, 12f), LooseBlock("Front", 0f, 13f));
        f.Tap();
        RunUntil(f, () => f.Game.BlockCount == 3, 100);
        // Copies the list while all three members are in it, because the hit changes the game's
        // list. They stand in joining order: the lead, Middle, then Front, which is nearest the
        // post and the one to go.
        var members = f.Game.m_AddBlockList.ToList();

        RunUntil(f, () => f.Game.BlocksLostToObstacles > 0, 200);
        f.Step();

        Assert.Equal(2, f.Game.BlockCount);
        Assert.Equal(1, f.Game.BlocksLostToObstacles);
        Assert.True(members[0].IsAlive);
        Assert.True(members[1].IsAlive);
        Assert.True(members[2].IsDestroyed);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        Assert.Null(f.Runtime.Scene.FindObject("Post"));
        var pool = EffectPoolController.Instance!;
        Assert.Equal(49, pool.BlockClashQueue.Count);
        // Pooled bursts waiting for use are inactive, so the ActiveSelf filter singles out the one
        // playing.
        var burst = f.Runtime.Scene.Objects.Single(o => o.Name == "FX_BlockClash" && o.ActiveSelf).GetComponent<ParticleEffect>()!;
        Assert.Equal(f.Game.CurrentMaterialData!.playerColor, burst.Material.Color);

        f.Seconds(2f);
        Assert.Equal(50, pool.BlockClashQueue.Count);
    }

    [Fact]
    public void Losing_the_last_block_to_an_obstacle_fails_the_run()
    {
        using var f = Obstacles.Start(200f, Obstacles.Post("Post", 0f, 16f));
        f.Tap();

        RunUntil(f, () => f.Game.State != GameManager.GameState.Playing, 200);

        Assert.Equal(0, f.Game.BlockCount);
        Assert.Equal(GameManager.GameState.End, f.Game.State);
        Assert.False(f.Game.Judgement);
    }

    [Theory]
    [InlineData(false, -4f)]
    [InlineData(true, 4f)]
    public void A_line_mover_heads_for_the_waypoint_its_direction_names_and_turns_there(bool towardsEnd, float first)
    {
        using var f = Obstacles.Start(200f, Obstacles.Shuttle("Mover", 0f, 60f, -4f, 4f, 4f, towardsEnd));
        var mover = f.Runtime.Scene.FindObject("Mover")!;
        var bomb = mover.GetComponent<BombBlock>()!;

        f.Seconds(0.5f);
        // At speed 4, half a second covers 2 units, half the way from the centre to the first
        // waypoint.
        Assert.Equal(first / 2f, mover.Transform.Position.X, 0.15f);
        RunUntil(f, () => bomb.isMoveDirection != towardsEnd, 40);
        Assert.InRange(MathF.Abs(mover.Transform.Position.X - first), 0f, 0.1f);
        f.Seconds(1f);
        // The 4 units back take one second. The expected place lies 0.08 beyond the centre, which
        // is one 0.02 s step at speed 4.
        Assert.Equal(-first * 0.02f, mover.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_rotation_mover_starts_at_radius_along_x_and_turns_counter_clockwise_seen_from_above()
    {
        var spinner = Obstacles.Post("Spinner", 2f, 60f, bomb: new JsonObject
        {
            ["isMoveBlock"] = true, ["movetype"] = "Rotation", ["fMoveSpeed"] = 1f, ["moveradius"] = 3f,
        });
        using var f = Obstacles.Start(200f, spinner);
        var o = f.Runtime.Scene.FindObject("Spinner")!;
        // The placed position is the centre of the circle, not a point on it, so the first step
        // already puts the spinner 3 units out along x. beginPosition keeps the centre.
        var centre = new Vector3(2f, 0.7f, 60f + Origin);

        f.Step();
        Assert.Equal(centre.X + 3f * MathF.Cos(0.02f), o.Transform.Position.X, 0.01f);

        // A quarter turn at 1 radian a second takes 78.5 steps of 0.02 s, rounded to 79. One has
        // been taken above, so 78 remain.
        f.Step((int)MathF.Round(MathF.PI / 2f / 0.02f) - 1);
        Assert.Equal(centre.X, o.Transform.Position.X, 0.05f);
        Assert.Equal(centre.Z + 3f, o.Transform.Position.Z, 0.05f);
        Assert.Equal(centre.Y, o.Transform.Position.Y, 0.001f);
        Assert.Equal(centre, o.GetComponent<BombBlock>()!.beginPosition);
    }

    [Fact]
    public void A_spinning_decoration_turns_about_the_vertical_at_its_speed_and_loses_its_placed_tilt()
    {
        var pivot = Node("Pivot", Vec(0f, 0f, 60f), components: new JsonArray(Component("BlockRotate", new JsonObject { ["Speed"] = 90f })));
        // The tilt is there to be lost: after a second at 90 degrees a second, the rotation must
        // equal a pure quarter turn about the vertical.
        pivot["rotation"] = Vec(30f, 0f, 0f);
        using var f = Obstacles.Start(200f, pivot);
        var o = f.Runtime.Scene.FindObject("Pivot")!;

        f.Seconds(1f);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.Transform.Rotation)) > 0.9999f, $"{o.Transform.Rotation}");
        Assert.Equal(90f, o.GetComponent<BlockRotate>()!.x, 0.01f);
    }

    /// <summary>
    /// The floor's top is at height 0, so 0.7 has floor within three units and 4 does not. The
    /// mover's speed of 0 keeps it where it was placed.
    /// </summary>
    [Theory]
    [InlineData(0.7f, Freeze.Rotation)]
    [InlineData(4f, Freeze.None)]
    public void An_obstacle_is_freed_once_no_floor_lies_within_three_units_below(float height, Freeze expected)
    {
        var hovering = Obstacles.Post("Post", 0f, 60f, bomb: new JsonObject { ["isMoveBlock"] = true, ["movetype"] = "Line", ["fMoveSpeed"] = 0f }, y: height);
        using var f = Obstacles.Start(200f, hovering);
        f.Step();

        Assert.Equal(expected, f.Runtime.Scene.FindObject("Post")!.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void The_fifty_first_live_burst_is_made_new_and_afterwards_the_queue_holds_fifty_one()
    {
        using var f = Obstacles.Start();
        f.Step();
        var pool = EffectPoolController.Instance!;
        Assert.Equal(50, pool.BlockClashQueue.Count);

        var live = new List<ParticleEffect>();
        // Nothing is stepped inside the loop, so no burst can return. The first 50 empty the
        // queue, the last must be new, and the distinct count shows none was handed out twice.
        for (var i = 0; i < 51; i++)
        {
            var effect = pool.GetBlckClashParticle()!;
            effect.SceneObject.SetActive(true);
            live.Add(effect);
        }

        Assert.Empty(pool.BlockClashQueue);
        Assert.Equal(51, live.Distinct().Count());
        f.Seconds(2f);
        Assert.Equal(51, pool.BlockClashQueue.Count);
        Assert.All(live, e => Assert.False(e.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_bomb_that_moves_is_blasted_twice_as_hard_as_a_mover_alone()
    {
        // Compares a ratio, with room around 2, so the test does not depend on the blast's
        // absolute strength.
        Assert.InRange(BlastSpeed(bomb: true) / BlastSpeed(bomb: false), 1.6f, 2.4f);
    }

    private static float BlastSpeed(bool bomb)
    {
        // Both waypoints are at x 0 and the speed is 0, so the obstacle stands in the group's path
        // in both runs. A and B join on the way, so losing one block does not end the run.
        using var f = Obstacles.Start(200f, Obstacles.Shuttle("Mover", 0f, 16f, 0f, 0f, 0f, true, bomb),
            LooseBlock("A", 0f, 11f), LooseBlock("B", 0f, 12f));
        f.Tap();
        RunUntil(f, () => f.Game.BlocksLostToObstacles > 0, 200);
        f.Step();
        var body = f.Runtime.Scene.FindObject("Mover")!.GetComponent<RigidBody>()!;
        // The hit stops the scripted movement and turns gravity on, leaving the body to the
        // physics that carries the blast.
        Assert.False(body.SceneObject.GetComponent<BombBlock>()!.isMoveBlock);
        Assert.True(body.UseGravity);
        return body.Velocity.Length();
    }

    /// <summary>
    /// Tests the condition before each step, so it takes no step when the condition already holds.
    /// The condition is evaluated once more at the end, which covers the last step, so it must not
    /// change anything.
    /// </summary>
    private static void RunUntil(GameFixture f, Func<bool> done, int most)
    {
        for (var i = 0; i < most && !done(); i++)
            f.Step();
        Assert.True(done(), "the expected moment never came");
    }
}
