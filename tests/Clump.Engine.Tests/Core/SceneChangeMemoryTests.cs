/*
 * Checks that a replaced scene can be collected before its successor is built, by following one of
 * its objects through a weak reference.
 */
using System.Runtime.CompilerServices;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

public class SceneChangeMemoryTests
{
    // Made in a method of its own, so that no local of the test keeps the object reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlaceHeavyObject(Scene scene)
    {
        var heavy = new SceneObject(scene, "Heavy");
        heavy.Attach(new Recorder { Journal = new List<string>(new string[10_000]), Label = "heavy" });
        return new WeakReference(heavy);
    }

    [Fact]
    public void A_scene_replaced_in_a_frame_has_been_collected_by_the_time_the_next_scene_is_built()
    {
        WeakReference? old = null;
        var aliveWhileBuilding = new List<bool>();
        using var t = TestRuntime.Start(scene =>
        {
            // The same builder runs twice. The first time old is null, so it only places the
            // object; on the reload it notes whether that object is still alive, which gives the
            // single entry expected below.
            if (old is not null)
                aliveWhileBuilding.Add(old.IsAlive);
            old ??= PlaceHeavyObject(scene);
        });
        t.Frames(3);

        t.Runtime.Scenes.Load(TestRuntime.SceneName);
        t.Frames(1);

        Assert.Equal(new[] { false }, aliveWhileBuilding);
    }
}
