/*
 * Checks how a speed boost changes the run's added speed, the camera's field of view and the block
 * colours over time. The tests start a course, tap to begin play, call StartBoost with an added
 * speed and a hold time in seconds, then advance the fixture and read the game's public state. The
 * revive test differs: it lets the restart countdown launch the boost. Expected times follow from
 * the phases of a boost: a short ramp in, the hold, and one second of easing back.
 */
using System.Text.Json.Nodes;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;
using Clump.Game.Tests.StageObjects;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StagePlay;

public class BoostTests
{
    /// <summary>
    /// Taken from the game's own constant, so retuning the boosted view moves these expectations
    /// along with it.
    /// </summary>
    private const float Fever = Clump.Game.Scenes.GameCourseBuilder.BoostFieldOfView;

    [Fact]
    public void A_pickup_boost_holds_for_ramp_in_and_hold_then_eases_speed_and_view_back_over_a_second()
    {
        using var f = Obstacles.Start(400f);
        f.Tap();
        var game = f.Game;
        var camera = Camera(f);
        game.StartBoost(10f, 3f);

        // Halfway through a ramp in of about 0.2 s the view is midway between 60 and the boosted
        // value, while the added speed is already at its full 10.
        f.Seconds(0.1f);
        Assert.Equal((60f + Fever) / 2f, camera.FieldOfView, 1.5f);
        Assert.Equal(10f, game.f_boostDuration);
        // Now 3.15 s in, just short of the 3.2 s where ramp in and hold end.
        f.Seconds(3.05f);
        Assert.Equal(Fever, camera.FieldOfView);
        Assert.Equal(10f, game.f_boostDuration);
        Assert.True(game.IsBoost);
        // At 3.75 s the boost is about halfway through its one-second ease, so speed and view are
        // both near their midpoints. The next 0.6 s goes past the end at about 4.2 s.
        f.Seconds(0.6f);
        Assert.Equal(5f, game.f_boostDuration, 0.5f);
        Assert.Equal((60f + Fever) / 2f, camera.FieldOfView, 1.5f);
        Assert.True(game.IsBoost);
        f.Seconds(0.6f);
        Assert.False(game.IsBoost);
        Assert.Equal(0f, game.f_boostDuration);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void A_second_pickup_in_the_ramp_in_returns_the_view_to_where_it_was_at_the_second_pickup()
    {
        using var f = Obstacles.Start(400f);
        f.Tap();
        var camera = Camera(f);
        f.Game.StartBoost(10f, 1f);
        f.Seconds(0.1f);
        var between = camera.FieldOfView;
        f.Game.StartBoost(6f, 1f);

        // The new speed replaces the old one; the two do not add up to 16.
        Assert.Equal(6f, f.Game.f_boostDuration);
        f.Seconds(3f);
        // Proves the second pickup really fell inside the ramp. Had the view been at 60 or already
        // at full, the next check would say little about which value is restored.
        Assert.InRange(between, 61f, Fever - 1f);
        Assert.Equal(between, camera.FieldOfView);
        Assert.False(f.Game.IsBoost);
    }

    [Fact]
    public void The_revive_restart_boosts_at_one_point_six_times_the_speed_and_later_boosts_are_ignored()
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1", speed: 5);
        using var f = GameFixture.Start(assets, settings: s => SaveKeys.Revive.Write(s, 1));

        // Outlasts the three-second countdown, after which the run starts itself with 5 * 1.6 = 8
        // of added speed.
        f.Seconds(3.1f);
        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        Assert.Equal(8f, f.Game.f_boostDuration, 0.001f);
        Assert.Equal(30f, f.Game.fBoostTime);
        f.Game.StartBoost(10f, 3f);
        Assert.Equal(8f, f.Game.f_boostDuration, 0.001f);
        Assert.Equal(30f, f.Game.fBoostTime);
    }

    [Fact]
    public void The_blocks_flash_through_the_fever_colours_every_tenth_frame_then_settle_on_their_colour()
    {
        using var f = Obstacles.Start(400f);
        f.Tap();
        var renderer = f.Game.m_AddBlockList[0].GetComponent<MeshRenderer>()!;
        var fever = f.Game.materialdata!.FeverColorList;
        f.Game.StartBoost(10f, 1f);

        var seen = new List<(int Frame, Rgba Colour)>();
        for (var frame = 0; frame < 45; frame++)
        {
            f.Step();
            // Stores a colour only when it differs from the last one, so Frame is the first frame
            // on which that colour was seen.
            if (seen.Count == 0 || seen[^1].Colour != renderer.Material.Color)
                seen.Add((frame, renderer.Material.Color));
        }

        Assert.Equal(fever.Take(5), seen.Select(s => s.Colour));
        // The first colour is put on as the boost starts; every later one ten frames after the one before.
        Assert.Equal([10, 10, 10], seen.Skip(2).Select((s, i) => s.Frame - seen[i + 1].Frame));
        // With the 45 steps of 0.02 s this makes 2.9 s, beyond the roughly 2.2 s a boost with a
        // one-second hold lasts.
        f.Seconds(2f);
        Assert.Equal(f.Game.CurrentMaterialData!.playerColor, renderer.Material.Color);
    }

    [Fact]
    public void Without_fever_colours_the_blocks_keep_their_colour_and_one_line_says_so()
    {
        var assets = new StageAssets();
        assets.Standard(11.5f, 400f);
        assets.Stage("StageData/StageData_1", speed: 5);
        assets.Write("Data/MaterialData", new JsonObject
        {
            ["type"] = "MaterialData",
            ["fields"] = new JsonObject { ["materailDataList"] = new JsonArray(new JsonObject { ["playerColor"] = Vec(0.9f, 0.3f, 0.1f) }) },
        });
        using var f = GameFixture.Start(assets);
        f.Tap();
        var renderer = f.Game.m_AddBlockList[0].GetComponent<MeshRenderer>()!;
        var before = renderer.Material.Color;
        f.Game.StartBoost(10f, 1f);
        f.Seconds(0.5f);
        // A second boost in the same run shows that the log line is written once and not per
        // boost.
        f.Game.StartBoost(10f, 1f);
        f.Seconds(0.5f);

        Assert.Equal(before, renderer.Material.Color);
        Assert.True(f.Game.IsBoost);
        Assert.Single(f.Log.Lines, l => l.Contains("FeverColorList is empty", StringComparison.Ordinal));
    }

    /// <summary>
    /// The three delays land in the ramp in, the hold and the ease back, which begins about 3.2 s
    /// after the start.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(3.5f)]
    public void The_goal_stops_a_boost_where_it_is_in_any_phase(float after)
    {
        using var f = Obstacles.Start(400f);
        f.Tap();
        var camera = Camera(f);
        f.Game.StartBoost(10f, 3f);
        f.Seconds(after);
        var speed = f.Game.f_boostDuration;
        var view = camera.FieldOfView;

        f.Game.BlockGoalEvent();
        // Long enough for a running boost to change view or speed from any of the three starting
        // points, so equal values mean it was frozen.
        f.Seconds(3f);

        Assert.Equal(speed, f.Game.f_boostDuration);
        Assert.Equal(view, camera.FieldOfView);
        Assert.True(f.Game.IsBoost);
    }

    private static Camera Camera(GameFixture f) => f.Game.MainMoveObject!.GetComponentInChildren<Camera>()!;
}
