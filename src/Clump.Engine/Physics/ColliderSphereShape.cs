using Jitter2.LinearMath;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Clump.Engine.Physics;

/// <summary>A sphere shape that knows its body and carries the facts the pair filter needs, so the filter reads nothing else.</summary>
internal sealed class ColliderSphereShape(float radius, PhysicsBody owner) : SphereShape(radius), IDynamicTreeProxy
{
    public PhysicsBody Owner { get; } = owner;

    public int Flags { get; set; }

    JVector IDynamicTreeProxy.Velocity => TreePadding.Of(RigidBody);
}
