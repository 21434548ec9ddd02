/*
 * Checks the physics queries, which are rays through the whole world, rays against a single
 * collider and box overlaps, for what they find, what they leave out and whether they allocate.
 * Most tests share the layout built by Course and query it without running a step, so the expected
 * distances follow directly from the positions and sizes given there. The walls, the trigger gate
 * and the ghost on the ignored layer differ just enough for a mask or flag to pick out one of
 * them.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Shared by the two walls, so that one mask selects them and leaves out the floor, the gate
    /// and the ghost.
    /// </summary>
    private const int WallLayer = 9;

    /// <summary>
    /// Along +x from the origin at height 1 the near faces come at 2.5 (ghost), 5.5 (gate) and 11
    /// (right wall); along -x there is only the left wall, at 11. Moving or resizing a box changes
    /// the distances expected by the tests below.
    /// </summary>
    private static TestRuntime Course() => TestRuntime.Start(scene =>
    {
        Bodies.Floor(scene);
        var left = Bodies.Box(scene, "LeftWall", new Vector3(-12f, 1f, 0f), new Vector3(2f, 2f, 40f));
        left.SceneObject.Layer = WallLayer;
        var right = Bodies.Box(scene, "RightWall", new Vector3(12f, 1f, 0f), new Vector3(2f, 2f, 40f));
        right.SceneObject.Layer = WallLayer;
        var gate = Bodies.Box(scene, "Gate", new Vector3(6f, 1f, 0f), new Vector3(1f, 2f, 1f));
        gate.IsTrigger = true;
        var ghost = Bodies.Box(scene, "Ghost", new Vector3(3f, 1f, 0f));
        ghost.SceneObject.Layer = LayerMask.IgnoreRaycastLayer;
    });

    [Theory]
    [InlineData(1f, WallLayer, false, "RightWall", 11f)]
    [InlineData(-1f, WallLayer, false, "LeftWall", 11f)]
    [InlineData(1f, -1, false, "Ghost", 2.5f)]
    [InlineData(1f, -2, true, "Gate", 5.5f)]
    [InlineData(1f, -2, false, "RightWall", 11f)]
    public void Ray_hits_the_nearest_collider_in_the_mask(float dirX, int layer, bool triggers, string expected, float distance)
    {
        using var t = Course();
        // A layer of -1 or -2 in the data picks one of the two ready-made masks; other values are
        // taken as a layer number. With -2 the ghost is passed over, so the ray meets the gate at
        // 5.5 if triggers count and otherwise goes on to the wall at 11.
        var mask = layer switch { -1 => LayerMask.All, -2 => LayerMask.AllButIgnoreRaycast, _ => LayerMask.Of(layer) };

        // The direction is given three units long on purpose: the distance must still come back in
        // world units, not in multiples of the direction.
        Assert.True(t.Scene.Physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(dirX * 3f, 0f, 0f), 50f, mask, out var hit, triggers));

        Assert.Equal(expected, hit.Collider.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(dirX * distance, 1f, 0f), hit.Point, new VectorTolerance(1e-4f));
        Assert.Equal(new Vector3(-dirX, 0f, 0f), hit.Normal, new VectorTolerance(1e-4f));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(50f)]
    public void Ray_misses_beyond_its_length_and_outside_its_mask(float length)
    {
        using var t = Course();

        // Nothing the ray could meet is on layer 3, so even the longer ray misses, and a miss
        // leaves the collider in the result null.
        Assert.False(t.Scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, length, LayerMask.Of(3), out var hit));
        Assert.Null(hit.Collider);
        // The wall is 11 away, so a length of 10 falls short and 50 reaches it.
        Assert.Equal(length > 11f, t.Scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, length, LayerMask.Of(WallLayer), out _));
        // A ray without a direction is a plain miss, not an error.
        Assert.False(t.Scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, length, LayerMask.All, out _));
    }

    // One collider alone answers as the world's cast does for it: met within the reach, not beyond it, not from inside,
    // not once it has left the world; a trigger or a layer outside any mask is still met, as the caller weighs those.
    [Theory]
    [InlineData("RightWall", 0f, 11.5f, true)]
    [InlineData("RightWall", 0f, 11f, false)]
    [InlineData("Gate", 0f, 50f, true)]
    [InlineData("Ghost", 0f, 50f, true)]
    [InlineData("RightWall", 12f, 50f, false)]
    [InlineData("LeftWall", 0f, 50f, false)]
    public void One_collider_meets_a_ray_as_the_world_cast_would(string name, float fromX, float reach, bool meets)
    {
        using var t = Course();
        var collider = t.Scene.FindObject(name)!.GetComponent<Collider>()!;

        // The wall's face at 11 is met with a reach of 11.5 but not with exactly 11. Starting at x
        // = 12 is inside the wall, and the left wall lies behind the ray.
        Assert.Equal(meets, collider.Raycast(new Vector3(fromX, 1f, 0f), new Vector3(3f, 0f, 0f), reach));
        // Disabling takes the collider out of the world at once; no step is needed before the ray
        // stops meeting it.
        collider.Enabled = false;
        Assert.False(collider.Raycast(new Vector3(fromX, 1f, 0f), new Vector3(3f, 0f, 0f), reach));
    }

    [Fact]
    public void Ray_starting_inside_a_collider_passes_out_of_it_to_the_ground_below()
    {
        using var t = TestRuntime.Start(scene =>
        {
            Bodies.Floor(scene);
            Bodies.Ball(scene, "Ball", new Vector3(0f, 0.5f, 0f)).Dynamic();
        });

        // The ray starts at the ball's centre, and no step has moved the ball yet. The ball is not
        // reported, and the floor's top at y = 0 is met after 0.5.
        Assert.True(t.Scene.Physics.Raycast(new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 1f, LayerMask.AllButIgnoreRaycast, out var hit));

        Assert.Equal("Floor", hit.Collider.SceneObject.Name);
        Assert.Equal(0.5f, hit.Distance, 4);
    }

    [Fact]
    public void Box_overlap_respects_rotation_layer_mask_and_triggers()
    {
        using var t = Course();
        var found = new List<Collider>();
        var overWall = new Vector3(9.8f, 1f, 0f);
        var half = new Vector3(1.4f, 0.4f, 0.1f);

        // Lying along x the box reaches x = 11.2, into the wall; stood on end it stays clear of it.
        Assert.Equal(1, t.Scene.Physics.OverlapBox(overWall, half, Quaternion.Identity, LayerMask.Of(WallLayer), found));
        Assert.Equal("RightWall", found[0].SceneObject.Name);
        // Turned by 90 degrees the box reaches only 0.4 along x, to 10.2, short of the wall's face
        // at 11. The query also empties the list, which still held the wall from the call before.
        Assert.Equal(0, t.Scene.Physics.OverlapBox(overWall, half, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), LayerMask.Of(WallLayer), found));
        Assert.Empty(found);

        // The box spans y = 0.2 to 2.2 and x = 5 to 7, so it clears the floor and the ghost and
        // overlaps the gate alone, which counts only when triggers are asked for.
        var aroundGate = new Vector3(6f, 1.2f, 0f);
        Assert.Equal(0, t.Scene.Physics.OverlapBox(aroundGate, Vector3.One, Quaternion.Identity, LayerMask.All, found));
        Assert.Equal(1, t.Scene.Physics.OverlapBox(aroundGate, Vector3.One, Quaternion.Identity, LayerMask.All, found, includeTriggers: true));
        // Reaching down to y = -0.1 and out to x = 3.2, the box touches the floor and the ghost,
        // whose near face is at 2.5. The full mask includes the layer that rays usually ignore.
        Assert.Equal(2, t.Scene.Physics.OverlapBox(new Vector3(0f, 0.4f, 0f), new Vector3(3.2f, 0.5f, 0.2f), Quaternion.Identity, LayerMask.All, found));
        Assert.Equal(["Floor", "Ghost"], found.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        using var t = Course();
        var found = new List<Collider>(8);
        // Both queries run once before measuring, so that one-time costs of a first call do not
        // count, and the list is made large enough not to grow.
        t.Scene.Physics.Raycast(Vector3.UnitY, Vector3.UnitX, 50f, LayerMask.All, out _);
        t.Scene.Physics.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity, LayerMask.All, found);

        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                t.Scene.Physics.Raycast(Vector3.UnitY, Vector3.UnitX, 50f, LayerMask.AllButIgnoreRaycast, out _);
                t.Scene.Physics.OverlapBox(new Vector3(0f, 0.5f, 0f), new Vector3(3.2f, 0.2f, 0.2f), Quaternion.Identity, LayerMask.All, found);
            }
        });

        Assert.Equal(0L, bytes);
    }
}
