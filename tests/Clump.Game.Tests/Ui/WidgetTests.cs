/*
 * Tests small UI components by their state after a known amount of time. Scene builds a bare
 * runtime holding one canvas, and its callback adds the component under test. Time advances only
 * through RunFrame, so the expected values can be worked out from the frame lengths. The reward
 * gem test uses the full game fixture instead, since it needs the gem icon and the template from
 * the real UI.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Engine.Ui;
using Clump.Game.Ui;

namespace Clump.Game.Tests.Ui;

public class WidgetTests
{
    /// <summary>
    /// LoadNow runs the build callback before this method returns, so variables that a test assigns
    /// in it are set by then. The caller owns the runtime and disposes it.
    /// </summary>
    private static Runtime Scene(Action<Scene, RectTransform> build)
    {
        var log = new Log();
        var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root));
        runtime.Scenes.Register("Widgets", scene => build(scene, new SceneObject(scene, "Canvas").AddComponent<Canvas>().Rect));
        runtime.LoadNow("Widgets");
        return runtime;
    }

    /// <summary>
    /// The rows fit distance − direction × 270 sideways and distance − direction × 960 up and down.
    /// For the last row that is −40 + 2 × 270 = 500.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 100f, 0f, -860f)]
    [InlineData(false, 1, 0f, -270f, 0f)]
    [InlineData(false, -2, -40f, 500f, 0f)]
    public void An_anchored_element_keeps_to_the_canvas_edge(bool upDown, int direction, float distance, float x, float y)
    {
        AnchorUI anchor = null!;
        using var runtime = Scene((_, canvas) =>
        {
            var rect = canvas.CreateChild("Element");
            rect.SizeDelta = new Vector2(10f, 10f);
            anchor = rect.SceneObject.AddComponent<AnchorUI>();
            anchor.m_canvas = canvas;
            anchor.direction = direction;
            anchor.distance = distance;
            anchor.isSideUpDown = upDown;
        });
        runtime.RunFrame(1f / 60f);

        Near.Equal(new Vector3(x, y, 0f), anchor.Transform.LocalPosition);
    }

    [Fact]
    public void A_blinking_group_fades_out_over_three_seconds_then_back_in_and_restarts_when_shown_again()
    {
        ElementGroup group = null!;
        using var runtime = Scene((_, canvas) =>
        {
            var rect = canvas.CreateChild("Prompt");
            group = rect.SceneObject.AddComponent<ElementGroup>();
            rect.SceneObject.AddComponent<BlinkUI>().m_canvasGroup = group;
        });
        void Run(float seconds)
        {
            // Rounding is needed because a product such as 1.48 × 50 may land just under 74, and a
            // plain cast would then lose a frame.
            for (var i = 0; i < (int)MathF.Round(seconds * 50f); i++)
                runtime.RunFrame(0.02f);
        }

        Assert.Equal(1f, group.Alpha);
        Run(1.5f);
        Assert.InRange(group.Alpha, 0.48f, 0.52f);
        // This stops at 2.98 s, one frame before the turn. The next frame reaches 3.0 s, and 1.5 s
        // more brings the group back to half.
        Run(1.48f);
        Assert.InRange(group.Alpha, 0f, 0.02f);
        Run(0.02f);
        Assert.InRange(group.Alpha, 0f, 0.02f);
        Run(1.5f);
        Assert.InRange(group.Alpha, 0.48f, 0.52f);

        group.SceneObject.SetActive(false);
        group.SceneObject.SetActive(true);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void The_frame_time_readout_settles_at_sixty_frames_and_moves_a_tenth_of_the_way_after_one_slow_frame()
    {
        Label label = null!;
        using var runtime = Scene((_, canvas) =>
        {
            label = canvas.SceneObject.AddComponent<Label>();
            canvas.SceneObject.AddComponent<FPSDisplay>().m_FrameText = label;
        });
        // The slowed clock must not affect the readout, which shows real frame time.
        runtime.Clock.TimeScale = 0.25f;
        for (var i = 0; i < 300; i++)
            runtime.RunFrame(1f / 60f);
        Assert.Equal("16.7 ms (60 fps)", label.Text);

        runtime.RunFrame(0.1f);

        // One tenth of the way from 16.7 to 100 ms is 16.7 + 8.3 = 25.0 ms, and 1000 / 25 gives 40
        // fps.
        Assert.Equal("25.0 ms (40 fps)", label.Text);
    }

    [Fact]
    public void A_reward_gem_bursts_out_then_lands_on_the_gem_icon_and_goes_out_and_two_gems_draw_their_own_ways()
    {
        using var f = GameFixture.Start(FinishStage.Write(stage: 7));
        f.Step();
        var template = f.Ui.RandomgemEffect!;
        var gems = new[] { GemCopy.Of(template), GemCopy.Of(template) };
        foreach (var gem in gems)
        {
            gem.SceneObject.SetActive(true);
            gem.Show();
        }
        var start = gems[0].beginPosition;

        f.Seconds(0.2f);
        foreach (var gem in gems)
        {
            var burst = gem.Transform.LocalPosition - start;
            // The bounds are 40 and 200 with a tenth of slack for rounding.
            Assert.InRange(burst.Length(), 39.9f, 200.1f);
            Assert.Equal(0f, burst.Z);
        }
        Assert.NotEqual(gems[0].angle, gems[1].angle);
        Assert.NotEqual(gems[0].moveradius, gems[1].moveradius);
        Assert.Contains(f.Log.Lines, l => l.Contains("WayPoint :", StringComparison.Ordinal));

        f.Seconds(0.6f);
        foreach (var gem in gems)
        {
            // By 0.8 s in all, the gem has landed and switched itself off, but its last position
            // can still be read.
            Near.Equal(f.Ui.gemUIIconObject!.Transform.Position, gem.Transform.Position);
            Assert.False(gem.SceneObject.ActiveSelf);
        }
    }
}
