/*
 * Runs a label and an FPSDisplay without a renderer and checks how the readout smooths frame
 * times.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Engine.Ui;
using Clump.Game.Ui;

namespace Clump.Game.Tests.Ui;

public class FPSDisplayTests
{
    [Fact]
    public void A_steady_sixty_frames_settle_at_sixteen_point_seven_and_one_slow_frame_moves_a_tenth_of_the_way()
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, "assets"));
        Label? label = null;
        runtime.Scenes.Register("Readout", scene =>
        {
            var o = new SceneObject(scene, "FPS");
            label = o.AddComponent<Label>();
            o.AddComponent<FPSDisplay>().m_FrameText = label;
        });
        runtime.LoadNow("Readout");
        // The readout must ignore the time scale; scaled time would show about 4.2 ms.
        runtime.Clock.TimeScale = 0.25f;

        for (var i = 0; i < 300; i++)
            runtime.RunFrame(1f / 60f);
        Assert.Equal("16.7 ms (60 fps)", label!.Text);

        // This frame takes 100 ms longer than the steady 16.7, and a tenth of that gives 26.7 ms.
        runtime.RunFrame(0.1f / 6f + 0.1f);
        Assert.Equal("26.7 ms (38 fps)", label.Text);
    }
}
