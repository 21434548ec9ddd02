/*
 * Checks how transforms place objects under a parent, how Euler angles convert to rotations and
 * back, and how the hierarchy is searched and guarded against loops. The tests that need objects
 * create them directly in the scene of a started runtime. None of them advances a frame, so a
 * changed position or parent must show in the very next read.
 */
using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance with a small tolerance, since rotations leave rounding errors that
    /// exact equality would trip over.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        using var t = TestRuntime.Start();
        var parent = new SceneObject(t.Scene, "P");
        var child = new SceneObject(t.Scene, "C");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0) and moved by the parent's 10 along x, which gives x = 12. The local value itself
        // stays as it was set.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_values()
    {
        using var t = TestRuntime.Start();
        var parent = new SceneObject(t.Scene, "P");
        parent.Transform.Position = new Vector3(5, 1, 3);
        var a = new SceneObject(t.Scene, "A");
        var b = new SceneObject(t.Scene, "B");
        a.Transform.Position = b.Transform.Position = new Vector3(1, 2, 3);

        a.Transform.SetParent(parent.Transform, keepWorld: true);
        b.Transform.SetParent(parent.Transform, keepWorld: false);

        // With the world placement kept, a gets the local position (1, 2, 3) - (5, 1, 3) = (-4, 1,
        // 0). With the local values kept, b lands at (1, 2, 3) + (5, 1, 3) = (6, 3, 6).
        Near(new Vector3(1, 2, 3), a.Transform.Position);
        Near(new Vector3(-4, 1, 0), a.Transform.LocalPosition);
        Near(new Vector3(6, 3, 6), b.Transform.Position);
    }

    [Theory]
    [InlineData(35f, 0f, 0f)]
    [InlineData(10f, 200f, 30f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(300f, 45f, 359f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Euler.ToRotation(new Vector3(x, y, z));
        var back = Euler.ToRotation(Euler.FromRotation(q));
        // Rotations are compared rather than angles, because different angle triples can describe
        // the same turn. The absolute value is needed since q and -q are also the same rotation;
        // the limit allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void Positive_yaw_turns_forward_towards_right()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(new Vector3(0, 90, 0)));
        Near(Vector3.UnitX, forward);
    }

    [Fact]
    public void Find_walks_a_path_of_names_and_component_lookups_follow_hierarchy_order()
    {
        using var t = TestRuntime.Start();
        var root = new SceneObject(t.Scene, "Root");
        var a = new SceneObject(t.Scene, "A");
        var b = new SceneObject(t.Scene, "B", active: false);
        var a1 = new SceneObject(t.Scene, "A1");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        var ra = a.AddComponent<Recorder>();
        var ra1 = a1.AddComponent<Recorder>();
        var rb = b.AddComponent<Recorder>();

        // The path starts below the object it is asked of, so Root is not part of it; a missing
        // name gives null.
        Assert.Same(a1, root.Find("A/A1"));
        Assert.Null(root.Find("A/Missing"));
        // The search goes depth first: a1 comes right after its parent a and before b, although B
        // was created before A1. The recorder on the inactive B shows up only on request.
        Assert.Equal(new[] { ra, ra1 }, root.GetComponentsInChildren<Recorder>());
        Assert.Equal(new[] { ra, ra1, rb }, root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // The upward search begins at the object itself, so a1 finds its own recorder and not the
        // one on its parent.
        Assert.Same(ra, a1.GetComponentInParent<Recorder>() == ra1 ? ra : null);
        Assert.Same(ra1, a1.GetComponentInParent<Recorder>());
    }

    [Fact]
    public void Hierarchy_lookups_into_a_kept_list_allocate_nothing()
    {
        using var t = TestRuntime.Start();
        var root = new SceneObject(t.Scene, "Root");
        for (var i = 0; i < 3; i++)
        {
            var child = new SceneObject(t.Scene, $"C{i}");
            child.Transform.SetParent(root.Transform);
            new SceneObject(t.Scene, $"G{i}").Transform.SetParent(child.Transform);
            child.AddComponent<Recorder>();
        }
        // The list has room to spare, and both lookups run once before measuring, so that growth
        // and first-call costs are not counted.
        var found = new List<Recorder>(8);
        root.GetComponentsInChildren(found);
        root.GetComponentInChildren<Recorder>();

        // The group's blocks are gathered like this every physics step.
        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                root.GetComponentsInChildren(found);
                root.GetComponentInChildren<Recorder>();
            }
        });

        Assert.Equal(0L, bytes);
        // Still three after many calls into the same list: a lookup replaces the contents instead
        // of adding to them.
        Assert.Equal(3, found.Count);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        using var t = TestRuntime.Start();
        var a = new SceneObject(t.Scene, "A");
        var b = new SceneObject(t.Scene, "B");
        b.Transform.SetParent(a.Transform);
        // b already hangs under a, so putting a under b would close a loop; the call throws
        // instead.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
