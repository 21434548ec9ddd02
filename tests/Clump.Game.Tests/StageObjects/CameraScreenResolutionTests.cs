/*
 * Checks the view angle that CameraScreenResolution gives a camera for different window shapes.
 * Fit runs one frame of a bare scene and measures the angles from screen rays instead of trusting
 * the field it set, while the last test reads the angle in a real game.
 */
using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public class CameraScreenResolutionTests
{
    private static (float Vertical, float Horizontal, Log Log, CameraScreenResolution Fit) Fit(int width, int height)
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(width, height), SettingsStore.InMemory(log), log, "assets"));
        CameraScreenResolution? fit = null;
        Camera? camera = null;
        runtime.Scenes.Register("Fit", scene =>
        {
            var o = new SceneObject(scene, "Main Camera");
            camera = o.AddComponent<Camera>();
            // Differs from the 50 set below, so a measured 50 can only come from the component.
            camera.FieldOfView = 90f;
            fit = o.AddComponent<CameraScreenResolution>();
            fit.fovvalue = 50f;
        });
        runtime.LoadNow("Fit");
        runtime.RunFrame(1f / 60f);
        // Half-angles of the view through the middle of the top edge and of the right edge.
        var up = camera!.ScreenPointToRay(new Vector2(width / 2f, 0f)).Direction;
        var right = camera.ScreenPointToRay(new Vector2(width, height / 2f)).Direction;
        // Doubling each half-angle gives the full view in degrees. Measuring against Z relies on
        // the camera keeping its unrotated pose.
        return (2f * MathF.Atan2(up.Y, up.Z) * 180f / MathF.PI, 2f * MathF.Atan2(right.X, right.Z) * 180f / MathF.PI, log, fit!);
    }

    /// <summary>
    /// The horizontal view is 2 * atan(tan(25°) * aspect): 0.5625 gives 29.39, 1 gives 50 and 1.778
    /// gives 79.32.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 29.39f)]
    [InlineData(1000, 1000, 50f)]
    [InlineData(1920, 1080, 79.32f)]
    public void Every_window_shape_starts_with_the_base_vertical_view_and_wider_ones_see_wider(int width, int height, float horizontal)
    {
        var (v, h, log, fit) = Fit(width, height);
        var aspect = (float)width / height;

        Assert.Equal(50f, v, 0.05f);
        Assert.Equal(horizontal, h, 0.1f);
        Assert.Equal(50f, fit.defaultHeight);
        // This is the plain product, not the measured angle: at 1920 by 1080 it is 88.89, while
        // the view spans 79.32.
        Assert.Equal(50f * aspect, fit.defaultWidth, 3);
        Assert.Contains("[info] camera : " + aspect.ToString(CultureInfo.InvariantCulture), log.Lines);
    }

    [Fact]
    public void The_game_cameras_start_at_sixty_degrees()
    {
        var assets = new StageAssets();
        assets.Standard();
        assets.Stage("StageData/StageData_1");
        using var f = GameFixture.Start(assets);
        f.Step();

        var camera = f.Rig.GetComponentInChildren<Camera>()!;
        Assert.Equal(60f, camera.SceneObject.GetComponent<CameraScreenResolution>()!.fovvalue);
        Assert.Equal(60f, camera.FieldOfView);
    }
}
