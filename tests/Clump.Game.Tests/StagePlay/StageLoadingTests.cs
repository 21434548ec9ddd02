using System.Numerics;
using System.Text.Json.Nodes;
using Clump.Game.SavedState;
using Clump.Game.Scenes;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;
using static Clump.Game.Tests.StageAssets;

namespace Clump.Game.Tests.StagePlay;

public class StageLoadingTests
{
    [Fact]
    public void Each_piece_starts_seven_and_a_half_past_the_previous_goal()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Template("Prefabs/Test/Short", Piece(11.5f, 20f));
        assets.Template("Prefabs/Test/Long", Piece(11.5f, 100f));
        assets.Stage("StageData/StageData_1", pieces: [PiecePath, "Prefabs/Test/Short", "Prefabs/Test/Long"]);
        using var f = GameFixture.Start(assets);
        var game = f.Game;

        Assert.Equal(3, game.LevelCount);
        Assert.Equal(3, game.levelList.Count);
        Assert.Equal(Origin, game.levelList[0].Transform.Position.Z);
        // Goals sit at three quarters of each piece: 45, then 15 into the second, 75 into the third.
        Assert.Equal(Origin + 45f + 7.5f, game.levelList[1].Transform.Position.Z, 4);
        // The offsets add up: the second piece starts 52.5 past the origin, its goal lies 15
        // further on, and the gap of 7.5 puts the third piece at 75.
        Assert.Equal(Origin + 52.5f + 15f + 7.5f, game.levelList[2].Transform.Position.Z, 4);
        // The input must hold the goal of the last piece, not of the first, when a course has
        // several.
        Assert.Equal(game.goalList[2], f.Input.GoalScript!.SceneObject);
        Assert.All(game.goalList, g => Assert.True(g.GetComponent<Goal>()!.colliders!.Enabled));
        Assert.All(game.levelList, p => Assert.Equal(game.MapRootObject!.Transform, p.Transform.Parent));
    }

    [Theory]
    [InlineData("Normal", 20f, -1f)]
    [InlineData("Middle", 30f, -11f)]
    [InlineData("Long", 40f, -22f)]
    public void Camera_level_places_the_rig(string level, float y, float z)
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1", camera: level);
        using var f = GameFixture.Start(assets);

        Assert.Equal(new Vector3(0f, y, z), f.Rig.Transform.Position);
        // Only the position depends on the camera level; the pitch of 35 degrees and the zero yaw
        // are the same in all three rows.
        Assert.Equal(35f, f.Rig.Transform.EulerAngles.X, 3);
        Assert.Equal(0f, f.Rig.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Saved_progress_past_the_last_asset_wraps_the_asset_but_not_the_number()
    {
        var assets = new StageAssets();
        assets.Standard();
        // Speed 7 and goal 9 mark this asset, so finding them in the game below shows that the
        // values came from file 13.
        assets.Stage("StageData/StageData_13", speed: 7, goal: 9);
        using var f = GameFixture.Start(assets, isDebug: false, settings: s => SaveKeys.Stage.Write(s, 121));
        var game = f.Game;

        Assert.Equal(13, game.StageNum);
        // The number the player sees keeps counting: 121 and the following 122 go to the labels,
        // while StageNum holds the 13 used for the file path.
        Assert.Equal(121, game.realStageNum);
        Assert.Equal("121", f.Ui.stageNumLabel!.Text);
        Assert.Equal("122", f.Ui.goalstageNumLabel!.Text);
        Assert.Contains("[info] Path : StageData/StageData_13", f.Log.Lines);
        Assert.Equal("StageData/StageData_13", game.LoadedStagePath);
        Assert.Equal(7f, game.mapSpeed);
        Assert.Equal(9, game.goalCount);
        Assert.Equal(30f, f.Input.BallEndPower);
        Assert.Equal("0/9", f.Ui.m_StartCountText!.Text);
        // The flag is already on before the first tap, so it does not tell by itself that play has
        // begun; the state does.
        Assert.True(game.MoveOnOff);
        Assert.Equal(GameManager.GameState.Ready, game.State);
    }

    [Fact]
    public void Speedup_cohort_loads_its_own_family()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/AB_Stage_SpeedUp/StageData_13");
        // Saved stage 81 leads to asset 13 of the cohort's own folder, while in the test above it
        // takes stage 121 to reach asset 13 of the ordinary one. The label still shows 81.
        using var f = GameFixture.Start(assets, isDebug: false,
            settings: s => SaveKeys.Stage.Write(s, 81), services: s => s.Publisher.Cohort = Cohorts.SpeedUp);

        Assert.Contains("[info] Path : StageData/AB_Stage_SpeedUp/StageData_13", f.Log.Lines);
        Assert.Equal("81", f.Ui.stageNumLabel!.Text);
        Assert.NotNull(f.Game.stagedata);
        // A stage that cannot be played is replaced with an error line, so the absence of errors
        // shows that the cohort's file itself was used.
        Assert.DoesNotContain(f.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row pairs a fault, which the test turns into assets, with the text its error must
    /// contain. The row "missing" has no branch in the test: stage 7 is simply not written.
    /// </summary>
    public static TheoryData<string, string> Unplayable => new()
    {
        { "missing", "file not found" },
        { "no goal", "level piece 0 (Prefabs/Test/NoGoal) has no direct child \"Goal\" with a Goal component" },
        { "no goal count", "BallList has no entry 0 (it holds 0)" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void An_unplayable_stage_logs_one_error_and_the_first_default_stage_stands_in(string fault, string problem)
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1", goal: 4);
        // A piece with a floor but no child named Goal. It is registered for all rows, but only
        // the row "no goal" refers to it.
        assets.Template("Prefabs/Test/NoGoal", Node("Piece", Vec(0f, 0f, 0f), children: new JsonArray(
            Node("Floor", Vec(0f, -0.5f, 10f), Vec(20f, 1f, 20f), components: new JsonArray(Cube(), Component("BoxCollider"))))));
        if (fault == "no goal")
            assets.Stage("StageData/StageData_7", pieces: ["Prefabs/Test/NoGoal"]);
        if (fault == "no goal count")
            assets.Stage("StageData/StageData_7", ballList: new JsonArray());
        using var f = GameFixture.Start(assets, stageNum: 7);

        var error = Assert.Single(f.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("StageData/StageData_7", error);
        Assert.Contains(problem, error);
        Assert.EndsWith("playing StageData/StageData_1 instead", error);
        Assert.Equal(1, f.Game.StageNum);
        Assert.Equal("StageData/StageData_1", f.Game.LoadedStagePath);
        Assert.Equal(7, f.Game.realStageNum);
        Assert.Equal(4, f.Game.goalCount);
        Assert.Single(f.Game.levelList);
        Assert.Single(f.Game.MapRootObject!.Transform.Children, c => c.Owner.ActiveSelf);
    }

    [Fact]
    public void Without_any_playable_stage_the_course_stays_empty_and_the_tap_does_not_crash()
    {
        var assets = new StageAssets();
        using var f = GameFixture.Start(assets);

        Assert.Single(f.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("the course stays empty"));
        Assert.Equal("", f.Game.LoadedStagePath);
        // A tap followed by a second of frames runs the play code on a course with no pieces and
        // no blocks, where an unchecked first element would throw.
        f.Tap();
        f.Seconds(1f);
        Assert.Equal(0, f.Game.BlockCount);
    }

    /// <summary>
    /// An empty speed or power list is not fatal, unlike an empty BallList: the stage is still
    /// played, with speed 5 and power 200, and each gap gets its own error line.
    /// </summary>
    [Fact]
    public void Missing_speed_and_power_entries_are_logged_in_korean_and_keep_the_defaults()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1", speedList: new JsonArray(), powerList: new JsonArray());
        using var f = GameFixture.Start(assets);

        // The log lines are compared whole, so the text must match to the character, including the
        // space before the full stop.
        Assert.Contains("[error] 맵 스피드 값이 없습니다 . StageData/StageData_1: mapSpeedList has no entry 0 (it holds 0)", f.Log.Lines);
        Assert.Contains("[error] 파워 값이 없습니다 . StageData/StageData_1: powerList has no entry 0 (it holds 0)", f.Log.Lines);
        Assert.Equal(5f, f.Game.mapSpeed);
        Assert.Equal(200f, f.Input.BallEndPower);
    }

    [Fact]
    public void Lead_blocks_become_direct_children_of_the_group_in_hierarchy_order()
    {
        var assets = new StageAssets();
        assets.Standard();
        // The blocks sit under a wrapper node named Pair; loading must lift them out of it and
        // keep their order, because the tests and the game address them by index.
        assets.Template("Prefabs/Test/Pair", Node("Pair", Vec(0f, 0f, 0f), children: new JsonArray(LeadBlock("Left", -0.5f), LeadBlock("Right", 0.5f))));
        assets.Stage("StageData/StageData_1", lead: "Prefabs/Test/Pair");
        using var f = GameFixture.Start(assets);
        var game = f.Game;

        Assert.Equal(2, game.BlockCount);
        Assert.Equal(["Left", "Right"], game.m_AddBlockList.Select(b => b.Name));
        Assert.All(game.m_AddBlockList, b => Assert.Equal(f.Group.Transform, b.Transform.Parent));
        // The block keeps its offset of 0.5 from the wrapper's centre, now measured from the
        // group's start position.
        Near.Equal(GameSceneBuilder.GroupStart + new Vector3(0.5f, 0f, 0f), game.m_AddBlockList[1].Transform.Position);
        // Reference equality: playerMat must be the very material object on the second block's
        // renderer, not an equal copy.
        Assert.Same(game.m_AddBlockList[1].GetComponent<Player>()!.meshrenderer!.Material, game.playerMat);
        Assert.Equal("Block:2", f.Ui.m_tempBlockCountText!.Text);
    }

    [Fact]
    public void The_finish_hole_takes_the_stage_hole_settings_and_its_label_counts_the_goal()
    {
        var assets = new StageAssets();
        assets.Template(LeadPath, LeadBlock("Lead", 0f));
        // The controller finds its label through the path "Strip/Label", which begins with the
        // strip's own name, so renaming either node breaks the reference.
        var strip = Node("Strip", Vec(0f, 0f, 70f), components: new JsonArray(
            Component("ResultPanelController", new JsonObject { ["goalLabel"] = new JsonObject { ["ref"] = "Strip/Label" } })),
            children: new JsonArray(Node("Label", Vec(0f, 2f, 0f), components: new JsonArray(
                Component("Canvas", new JsonObject { ["Space"] = "World" }), Component("RichLabel")))));
        assets.Template(PiecePath, Piece(11.5f, 60f, strip));
        // The fields are written out by hand, so the lists need their entry 0 here: without one in
        // BallList the stage would be refused, and without speed or power an error would be
        // logged.
        assets.Write("StageData/StageData_1", new JsonObject
        {
            ["type"] = "StageData",
            ["fields"] = new JsonObject
            {
                ["Playerobj"] = Asset(LeadPath), ["levelList"] = new JsonArray(Asset(PiecePath)), ["BallList"] = new JsonArray(6),
                ["mapSpeedList"] = new JsonArray(5), ["cameraLevelList"] = new JsonArray("Normal"), ["powerList"] = new JsonArray(30),
                ["isHoleMove"] = true, ["HoleSpeed"] = 10,
            },
        });
        using var f = GameFixture.Start(assets);
        var hole = f.Game.levelList[0].GetComponentInChildren<ResultPanelController>()!;

        Assert.Same(hole, f.Ui.resultPanel);
        // isHoleMove arrives as isPingPong and HoleSpeed as moveSpeed; the names differ between
        // the stage data and the controller.
        Assert.True(hole.isPingPong);
        Assert.Equal(10f, hole.moveSpeed);
        // The interface writes its count into the hole's own label, so the "0/6" below comes from
        // the goal of 6 in BallList.
        Assert.Same(hole.goalLabel, f.Ui.m_CountText);
        Assert.Equal("0/6", hole.goalLabel!.Text);
        // The asset gives the label no size, so the width of 500 is not taken from the stage data.
        Assert.Equal(500f, hole.goalLabel.Rect.Size.X);
        // Read from far down the course on a shaded wall: large, with a light rim and a shadow.
        Assert.True(hole.goalLabel.FontSize >= Clump.Game.Ui.WallCountLook.LeastSize);
        Assert.True(hole.goalLabel.ShrinkToFit);
        Assert.True(hole.goalLabel.OutlineColor.A > 0.5f && hole.goalLabel.OutlineColor.R > 0.9f);
        Assert.True(hole.goalLabel.ShadowColor.A > 0f);
    }

    /// <summary>
    /// Ball 1 keeps the ordinary finish ball, while ball 3 stands for a chosen skin and brings its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(1, "Prefabs/Ball_Type/FinishBall")]
    [InlineData(3, "Prefabs/Ball_Type/PlayerFinish")]
    public void Skin_cohort_swaps_the_finish_ball_only_for_a_chosen_skin_and_draws_a_multiplier(int ball, string finishBall)
    {
        var assets = new StageAssets();
        ShippedAssets.CopyLooks(assets);
        assets.Standard();
        assets.Stage("StageData/AB_Stage_Gem/StageData_1");
        using var f = GameFixture.Start(assets, isDebug: false,
            settings: s => SaveKeys.BallSelect.Write(s, ball), services: s => s.Publisher.Cohort = Cohorts.SkinSystem);

        Assert.True(f.Game.IsSkinSystem);
        Assert.Equal(ball, f.Game.BallSkinIndex);
        Assert.Equal(finishBall, f.Game.finishBall!.Source);
        // The multiplier is drawn at random, so the test can only hold it to the set of allowed
        // values.
        Assert.Contains(f.Game.RandomGemMagnification, new[] { 2, 3, 5 });
        Assert.NotNull(f.Game.stagedata);
    }

    [Fact]
    public void Three_star_cohort_plays_the_chosen_stage_and_sets_the_star_flag()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_4");
        using var f = GameFixture.Start(assets, isDebug: false, services: s => s.Publisher.Cohort = Cohorts.ThreeStar,
            settings: s =>
            {
                // The two saved numbers differ on purpose: this cohort must play the chosen stage
                // 4, whereas reading the saved progress would give 9.
                SaveKeys.PlayStageNum.Write(s, 4);
                SaveKeys.Stage.Write(s, 9);
            });

        Assert.True(f.Game.Is3StarGameSystem);
        Assert.Equal(4, f.Game.realStageNum);
        Assert.NotNull(f.Game.stagedata);
    }
}
