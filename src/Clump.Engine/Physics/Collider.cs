using System.Numerics;
using Clump.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Clump.Engine.Physics;

/// <summary>
/// A shape that takes part in physics, solid or trigger. Without a rigid body on its object it is static and follows
/// its transform (position, rotation and scale) at every physics step; disabling it takes it out of the world.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps that begin and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            Body?.RefreshFlags();
        }
    }

    /// <summary>The shape's centre in the object's own space (scaled with it).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body that moves this collider, or null while it is static.</summary>
    public RigidBody? AttachedRigidBody => Body?.Driver;

    /// <summary>
    /// True when a ray from <paramref name="origin"/> along <paramref name="direction"/> meets this collider, as of the
    /// last physics step, closer than <paramref name="maxDistance"/>, by the same test a world ray cast makes (a ray
    /// that starts inside it does not meet it). Layers and triggers are left to the caller.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (Body is not { InWorld: true } b || !RayQuery.TryUnit(origin, direction, maxDistance, out var unit))
            return false;
        Scene.Physics.SyncFresh();
        return b.RayMeets(origin, unit, maxDistance);
    }

    internal PhysicsBody? Body { get; set; }

    /// <summary>Puts the collider into its scene's physics world.</summary>
    protected internal sealed override void OnEnable() => Scene.Physics.Add(this);

    /// <summary>Takes the collider out of its scene's physics world.</summary>
    protected internal sealed override void OnDisable() => Scene.Physics.Remove(this);

    internal abstract RigidBodyShape CreateShape(Vector3 scale, PhysicsBody owner);

    internal abstract void Resize(RigidBodyShape shape, Vector3 scale);

    /// <summary>The point of the shape, placed at <paramref name="centre"/> and turned by <paramref name="rotation"/>, nearest to <paramref name="point"/>.</summary>
    internal abstract Vector3 ClosestPoint(RigidBodyShape shape, Vector3 centre, Quaternion rotation, Vector3 point);

    private protected void ShapeChanged() => Body?.MarkShapeChanged();

    private protected static float SafeExtent(float value) =>
        float.IsFinite(value) ? MathF.Max(MathF.Abs(value), PhysicsBody.MinExtent) : PhysicsBody.MinExtent;
}
