/*
 * Checks how the result strip lays out its two fillers around a movable hole, slides the hole and
 * times the hole-in effect. The constructor builds a small scene on a runtime with a null render
 * backend and in-memory settings, and Dispose ends that runtime; xUnit makes a new instance for
 * each test, so no strip state carries over. Tests set the controller's public fields or the
 * hole's transform, advance 1/60 s frames through Step or Seconds, then read the transforms back.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public sealed class ResultPanelControllerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly ResultPanelController _strip;
    private readonly Transform _hole;
    private readonly Transform _left;
    private readonly Transform _right;

    public ResultPanelControllerTests()
    {
        var log = new Log();
        _runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, "assets"));
        _runtime.Scenes.Register("Strip", _ => { });
        _runtime.LoadNow("Strip");
        var scene = _runtime.Scene;
        // Created inactive so that the controller already has its transforms and effect object
        // when SetActive(true) runs at the end.
        var strip = new SceneObject(scene, "FinishStrip", active: false);
        _hole = Child(strip, "Hole");
        _left = Child(strip, "LeftFiller");
        _right = Child(strip, "RightFiller");
        // Starts inactive, so its ActiveSelf later tells whether the effect is playing.
        var fx = new SceneObject(scene, "HoleInFx", active: false);
        fx.Transform.SetParent(_hole, keepWorld: false);
        _strip = strip.AddComponent<ResultPanelController>();
        _strip.centerHoletrans = _hole;
        _strip.leftHoletrans = _left;
        _strip.rightHoletrans = _right;
        _strip.fx_HoleInObject = fx;
        strip.SetActive(true);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 2.5f)]
    [InlineData(1f, -6f)]
    [InlineData(1f, 6f)]
    [InlineData(2.5f, -1.5f)]
    [InlineData(1.75f, 0.3f)]
    public void Fillers_and_hole_cover_the_strip_end_to_end_wherever_the_hole_is(float holeScale, float holeX)
    {
        _hole.LocalScale = new Vector3(holeScale, 1f, 1.5f);
        _hole.LocalPosition = new Vector3(holeX, 0f, 0f);

        Step();

        // One unit of scale is 6 wide and the strip runs from -9 to 9. With scale 2.5 at X -1.5
        // the hole covers -5.25 to 2.25, which leaves the left filler 3.75 and the right one 6.75.
        var half = holeScale * 3f;
        var (leftFrom, leftTo) = Span(_left);
        var (rightFrom, rightTo) = Span(_right);
        Assert.Equal(-9f, leftFrom, 4);
        Assert.Equal(holeX - half, leftTo, 4);
        Assert.Equal(holeX + half, rightFrom, 4);
        Assert.Equal(9f, rightTo, 4);
        Assert.Equal(1.5f, _left.LocalScale.Z);
        Assert.Equal(1.5f, _right.LocalScale.Z);
    }

    [Fact]
    public void A_hole_at_the_left_end_leaves_the_left_filler_no_width_and_the_right_one_twelve()
    {
        // The hole then covers -9 to -3, so the right filler must span -3 to 9, which is a scale
        // of 2.
        _hole.LocalPosition = new Vector3(-6f, 0f, 0f);

        Step();

        Assert.Equal(0f, _left.LocalScale.X, 4);
        Assert.Equal(2f, _right.LocalScale.X, 4);
    }

    [Fact]
    public void A_sliding_hole_moves_speed_squared_times_the_frame_time_per_second_and_turns_exactly_at_the_ends()
    {
        _strip.isPingPong = true;
        _strip.moveSpeed = 10f;

        Step(60);
        // Each frame the hole covers f × f with f = frame time × speed.
        Assert.Equal(60 * (Frame * 10f) * (Frame * 10f), _hole.LocalPosition.X, 3);

        // The flag is false while the hole moves right and flips at the right end. The exact
        // comparison below requires the last move to be cut to 6, not to overshoot.
        while (!_strip.isleftright)
            Step();
        Assert.Equal(6f, _hole.LocalPosition.X);
        Step();
        Assert.True(_hole.LocalPosition.X < 6f);
        while (_strip.isleftright)
            Step();
        Assert.Equal(-6f, _hole.LocalPosition.X);
        Assert.Equal(0f, _left.LocalScale.X, 4);
    }

    [Fact]
    public void Without_auto_resize_the_strip_stays_as_it_was_placed()
    {
        // Sliding is switched on as well, to show that this switch stops both the movement and the
        // filler layout.
        _strip.IsAutoReSize = false;
        _strip.isPingPong = true;
        _hole.LocalPosition = new Vector3(4f, 0f, 0f);
        _left.LocalScale = new Vector3(0.3f, 1f, 1f);

        Step(30);

        Assert.Equal(4f, _hole.LocalPosition.X);
        Assert.Equal(0.3f, _left.LocalScale.X);
    }

    [Fact]
    public void The_hole_in_effect_lasts_two_seconds_from_the_first_arrival_and_later_arrivals_do_not_restart_it()
    {
        var fx = _strip.fx_HoleInObject!;

        _strip.HoleInEffectPlay();
        Assert.True(fx.ActiveSelf);
        Seconds(1f);
        _strip.HoleInEffectPlay();
        // This is 1.95 s after the first arrival. The next 0.1 s passes the two second mark, while
        // a restart at 1 s would have kept the effect on until 3 s.
        Seconds(0.95f);
        Assert.True(fx.ActiveSelf);
        Seconds(0.1f);
        Assert.False(fx.ActiveSelf);

        // Once the effect has ended, a new arrival plays it again.
        _strip.HoleInEffectPlay();
        Assert.True(fx.ActiveSelf);
    }

    public void Dispose() => _runtime.Dispose();

    private static (float From, float To) Span(Transform filler)
    {
        var width = filler.LocalScale.X * 6f;
        return (filler.LocalPosition.X - width / 2f, filler.LocalPosition.X + width / 2f);
    }

    private static Transform Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Scene, name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child.Transform;
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _runtime.RunFrame(Frame);
    }

    /// <summary>
    /// Rounded before the cast, because a quotient just under a whole number would otherwise lose a
    /// frame.
    /// </summary>
    private void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
