/*
 * Checks that the developer tools also work in a scene that has no game in it, such as a menu.
 * MenuLike sets up a bare runtime, builds the tools into a scene with a camera, and opens the
 * panel. Handlers then store their keys as usual but leave the camera alone, while stage, gem and
 * cohort functions keep working. What the game would otherwise supply comes in through
 * DevToolsBuilder.Build: the publisher, the camera and a callback that refreshes the gem display.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.DevTools;
using Clump.Game.Scenes;
using Clump.Services.Publisher;

namespace Clump.Game.Tests.DevTools;

public class ToolsWithoutTheGameTests
{
    /// <summary>
    /// Camera and Tools are filled by the scene's build callback, so they are null until LoadNow
    /// has run it. Both scenes must be registered before that. Disposing this object disposes the
    /// runtime.
    /// </summary>
    private sealed class MenuLike : IDisposable
    {
        public MenuLike()
        {
            Log = new Log();
            Settings = SettingsStore.InMemory(Log);
            Runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), Settings, Log, "assets"));
            // An empty scene is enough here: it only gives StartButton somewhere to go.
            Runtime.Scenes.Register("Loading", _ => { });
            Runtime.Scenes.Register("Menu", scene =>
            {
                var cameraObject = new SceneObject(scene, "Main Camera");
                cameraObject.Transform.Position = new Vector3(0f, 5f, -10f);
                Camera = cameraObject.AddComponent<Camera>();
                // Position and field of view differ from the stage's 60 degrees at (0, 20, -1), so
                // the panel can only show these numbers by reading this camera.
                Camera.FieldOfView = 45f;
                Tools = DevToolsBuilder.Build(scene, Publisher, Camera, refreshGems: () => GemRefreshes++);
            });
            Runtime.LoadNow("Menu");
            // The panel is opened by activating its object, as there is no game interface to open
            // it; one frame then runs before a test looks at it.
            Tools!.Panel.SceneObject.SetActive(true);
            Runtime.RunFrame(1f / 60f);
        }

        public Log Log { get; }

        public SettingsStore Settings { get; }

        public Runtime Runtime { get; }

        public RecordingPublisherServices Publisher { get; } = new() { Cohort = "3star system" };

        public Camera? Camera { get; private set; }

        public DevToolSet? Tools { get; private set; }

        public int GemRefreshes { get; private set; }

        public DevelopPanel Panel => Tools!.Panel;

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void The_panel_shows_the_scene_camera_and_the_cohort()
    {
        using var m = new MenuLike();

        Assert.Equal(1, m.Settings.GetInt("CM", 0));
        Assert.Equal("3star system", m.Panel.currentABTest!.Text);
        Assert.Equal("FOV : 45", m.Panel.fovValueLabel!.Text);
        Assert.Equal(["0", "5", "-10"], new[] { m.Panel.pos_XField, m.Panel.pos_YField, m.Panel.pos_ZField }.Select(f => f!.Text));
    }

    [Fact]
    public void Handlers_that_act_on_the_game_only_store_their_key()
    {
        using var m = new MenuLike();

        // The handlers are called directly, and none may fail for lack of a game to act on.
        m.Panel.OnPlayerHideChange(true);
        m.Panel.OnUIHideChange(true);
        m.Panel.OnPosXChange("7");
        m.Panel.OnFovChange(30f);

        Assert.Equal(1, m.Settings.GetInt("PlayerShow", 0));
        Assert.Equal(1, m.Settings.GetInt("UIShow", 0));
        Assert.Equal(7f, m.Settings.GetFloat("PosX", 0f));
        Assert.Equal(30f, m.Settings.GetFloat("CMFov", 0f));
        // Although 30 is stored, the camera and the readout stay at 45: without the game, the
        // value is only kept.
        Assert.Equal(45f, m.Camera!.FieldOfView);
        Assert.Equal("FOV : 45", m.Panel.fovValueLabel!.Text);
        Assert.Equal(new Vector3(0f, 5f, -10f), m.Camera.Transform.Position);
    }

    [Fact]
    public void Gem_buttons_refresh_the_scene_gem_label_and_start_leads_to_the_loading_scene()
    {
        using var m = new MenuLike();
        // No stage is stored, so the panel counts from 1 and reaches 11, which StartButton then
        // saves.
        m.Panel.Up10Button();

        m.Panel.Gem999();
        m.Panel.StartButton();
        // The change of scene takes effect during this frame, not inside StartButton.
        m.Runtime.RunFrame(1f / 60f);

        Assert.Equal(999, m.Settings.GetInt("GemCount", 0));
        Assert.Equal(1, m.GemRefreshes);
        Assert.Equal(11, m.Settings.GetInt("Stage", 0));
        Assert.Equal("Loading", m.Runtime.Scene.Name);
    }

    [Fact]
    public void The_cohort_menu_is_attached_to_the_publisher_of_the_scene()
    {
        using var m = new MenuLike();

        m.Publisher.ShowCohortDebugMenu();

        // The publisher must hold the very menu that was built with the tools, otherwise its call
        // would show a different one.
        Assert.Same(m.Tools!.CohortMenu, m.Publisher.AttachedMenu);
        Assert.True(m.Tools.CohortMenu.SceneObject.ActiveSelf);
    }
}
