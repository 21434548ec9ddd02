/*
 * Gathers candidates from the world's tree by axis-aligned bounds, then keeps those that pass the
 * layer and trigger filters and an exact narrow-phase test. Results replace the caller's list
 * contents, sorted by collider order. Calls share the candidate list, so one instance cannot run
 * queries concurrently.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>Finds the colliders that overlap an oriented box, filtered by layer mask, without allocating.</summary>
internal sealed class BoxQuery
{
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public int Overlap(World world, Vector3 centre, Vector3 halfExtents, Quaternion rotation, LayerMask mask, bool includeTriggers, List<Collider> results)
    {
        results.Clear();
        var half = Vector3.Abs(halfExtents);
        // One NaN or infinity makes the sum non-finite, so a single test covers all six values.
        if (!float.IsFinite(half.X + half.Y + half.Z + centre.X + centre.Y + centre.Z))
            return 0;
        var box = SupportPrimitives.CreateBox(Vector3.Max(half, new Vector3(PhysicsBody.MinExtent)));
        // Normalizing a zero quaternion would give NaN, so a near-zero one counts as no rotation.
        JQuaternion orientation = rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        JVector position = centre;
        ShapeHelper.CalculateBoundingBox(box, orientation, position, out var bounds);
        world.DynamicTree.Query(_candidates, bounds);
        foreach (var proxy in _candidates)
        {
            if (ShapeFlags.OwnerOf(proxy) is not { } body
                || !mask.Contains(body.Collider.SceneObject.Layer)
                || (!includeTriggers && body.Collider.IsTrigger))
                continue;
            ref var data = ref body.Body.Data;
            if (NarrowPhase.Overlap(box, body.Shape, orientation, data.Orientation, position, data.Position))
                results.Add(body.Collider);
        }
        _candidates.Clear();
        // Keeps the result order independent of how the tree reports its proxies.
        if (results.Count > 1)
            results.Sort(static (x, y) => x.Order.CompareTo(y.Order));
        return results.Count;
    }
}
