/*
 * Starts the game scene on minimal test assets and checks how it is put together. The first test
 * follows the references between the controller, input, interface and scene objects, and the
 * second drives the pointer through a tap to show that the wiring starts play.
 */
using System.Numerics;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Tests.Scenes;

public class GameSceneBuilderTests
{
    private static GameFixture Start()
    {
        // The templates go in along with the stage, since the stage refers to them by path.
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1");
        return GameFixture.Start(assets);
    }

    [Fact]
    public void The_scene_holds_the_rig_camera_map_group_sea_light_and_interface_wired_to_the_controller()
    {
        using var f = Start();
        var game = f.Game;

        Assert.Same(game, GameManager.Instance);
        Assert.Same(f.Ui, UIManager.Instance);
        Assert.NotNull(game.MainMoveObject!.GetComponentInChildren<Camera>());
        // The test stage lists a single piece, so one child is expected under the map root.
        Assert.Single(game.MapRootObject!.Transform.Children);
        Assert.Same(game.playerObject, f.Input.holeObject);
        Assert.NotNull(f.Runtime.Scene.FindComponent<DirectionalLight>());
        Assert.NotNull(f.Runtime.Scene.FindObject("Sea"));
        Assert.NotNull(f.Runtime.Scene.FindComponent<Canvas>());
        Assert.Same(f.Publisher, game.Publisher);
        Assert.Same(f.Vibration, game.VibrationBridge);
        // Layer 8 is the one StageAssets gives its side walls.
        Assert.True(f.Input.walllayer.Contains(8));
        Assert.Equal("1", f.Ui.stageNumLabel!.Text);
        Assert.Equal("2", f.Ui.goalstageNumLabel!.Text);
        Assert.False(f.Ui.m_stageSlider!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_start_screen_starts_the_run()
    {
        using var f = Start();
        f.Step();

        f.Pointer.Position = new Vector2(270f, 480f);
        f.Pointer.Down = true;
        // Press and release each get a step of their own, so the game can see the pointer down in
        // one frame and up in the next.
        f.Step();
        f.Pointer.Down = false;
        f.Step();

        Assert.Equal(GameManager.GameState.Playing, f.Game.State);
        Assert.False(f.Ui.gamemainRootObject!.ActiveSelf);
    }
}
