/*
 * Checks how long a TweenManager and its tweens live: one manager object per scene, made on first
 * use, with running tweens dropped when their scene or target goes away. The tests keep references
 * from before a scene load or destroy, step on past the time the tween would have ended, and then
 * look at the callbacks and at IsTargetObject. A dropped tween never reports completion, so code
 * must not depend on its callback for cleanup.
 */
using System.Numerics;
using Clump.Game.Tween;

namespace Clump.Game.Tests.Tween;

public class TweenLifetimeTests
{
    [Fact]
    public void First_use_makes_one_manager_object_per_scene_and_later_calls_reuse_it()
    {
        using var s = new TweenScene();

        var first = s.Tweens;
        var again = s.Tweens;

        Assert.Same(first, again);
        Assert.Single(s.Scene.Objects, o => o.Name == "TweenManager");
        Assert.Same(first.SceneObject, s.Scene.FindObject("TweenManager"));
    }

    [Fact]
    public void Loading_another_scene_drops_running_tweens_without_their_callbacks()
    {
        using var s = new TweenScene();
        var oldManager = s.Tweens;
        var target = s.Add();
        var called = false;
        oldManager.ScaleEase(target, EaseType.Linear, new Vector3(3f), 0.5f, () => called = true);
        s.Step();

        s.LoadOtherScene();
        // Read again after the load, because the manager belongs to the scene; the old reference
        // stays tied to the unloaded one.
        var newManager = s.Tweens;
        s.Step(5);

        Assert.NotSame(oldManager, newManager);
        Assert.Same(newManager.SceneObject, s.Scene.FindObject("TweenManager"));
        Assert.False(newManager.IsTargetObject(target));
        Assert.False(called);
    }

    [Fact]
    public void Tween_started_late_for_an_unloaded_scene_is_dropped_without_its_callback()
    {
        using var s = new TweenScene();
        var oldScene = s.Scene;
        var oldTarget = s.Add();
        s.LoadOtherScene();
        var called = false;

        // Asks for the manager by the old scene, as late code holding a stale reference would.
        // Even a zero-duration tween must neither finish nor displace the current scene's manager.
        TweenManager.GetSharedInstance(oldScene).ScaleEase(oldTarget, EaseType.Linear, new Vector3(3f), 0f, () => called = true);
        s.Step();

        Assert.False(called);
        Assert.Same(s.Tweens.SceneObject, s.Scene.FindObject("TweenManager"));
        Assert.False(s.Tweens.IsTargetObject(oldTarget));
    }

    [Fact]
    public void Manager_of_a_new_scene_starts_unpaused()
    {
        using var s = new TweenScene();
        s.Tweens.SetIsPause(true);

        s.LoadOtherScene();
        var target = s.Add();
        // A zero-duration tween finishes in one step, so a pause carried over from the old manager
        // would leave the scale unchanged.
        s.Tweens.ScaleEase(target, EaseType.Linear, new Vector3(3f), 0f);
        s.Step();

        Assert.Equal(new Vector3(3f), target.Transform.LocalScale);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_is_dropped_without_its_callback()
    {
        using var s = new TweenScene();
        var doomed = s.Add("Doomed");
        var survivor = s.Add("Survivor");
        var called = new List<string>();
        s.Tweens.ScaleEase(doomed, EaseType.Linear, new Vector3(3f), 0.5f, () => called.Add("doomed"));
        s.Tweens.ScaleEase(survivor, EaseType.Linear, new Vector3(3f), 0.5f, () => called.Add("survivor"));
        s.Step();

        doomed.Destroy();
        s.Step(4);

        Assert.False(s.Tweens.IsTargetObject(doomed));
        // The survivor's callback shows that the steps were enough to finish and that dropping one
        // tween does not stop the others.
        Assert.Equal(["survivor"], called);
    }
}
