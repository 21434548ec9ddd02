using System.Numerics;
using Jitter2;
using Jitter2.Collision;

namespace Clump.Engine.Physics;

/// <summary>Ray casts against the world's colliders, filtered by layer mask; the filters are made once so a cast allocates nothing.</summary>
internal sealed class RayQuery
{
    private readonly DynamicTree.RayCastFilterPre _accept;
    private readonly DynamicTree.RayCastFilterPost _acceptHit;
    private LayerMask _mask;
    private bool _includeTriggers;

    public RayQuery()
    {
        _accept = Accept;
        _acceptHit = AcceptHit;
    }

    public bool Cast(World world, Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!TryUnit(origin, direction, maxDistance, out var unit))
            return false;
        _mask = mask;
        _includeTriggers = includeTriggers;
        var reach = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(origin, unit, reach, _accept, _acceptHit, out var proxy, out var normal, out var lambda)
            || proxy is null || ShapeFlags.OwnerOf(proxy) is not { } body)
            return false;
        hit = new RayHit(body.Collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>
    /// The unit direction of a ray worth casting: false for no direction, a reach that is not positive, or anything
    /// not finite, which no collider can meet.
    /// </summary>
    public static bool TryUnit(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            unit = default;
            return false;
        }
        unit = direction / length;
        return true;
    }

    private bool Accept(IDynamicTreeProxy proxy) => ShapeFlags.OwnerOf(proxy) is { } body && body.SeenBy(_mask, _includeTriggers);

    // A ray that starts inside a shape reports it at distance 0 with no normal; the caster's own shape is not an obstacle.
    private static bool AcceptHit(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;
}
