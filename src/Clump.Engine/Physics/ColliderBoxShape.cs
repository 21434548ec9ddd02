using Jitter2.Collision;
using Jitter2.LinearMath;
using Jitter2.Collision.Shapes;

namespace Clump.Engine.Physics;

/// <summary>A box shape that knows its body and carries the facts the pair filter needs, so the filter reads nothing else.</summary>
internal sealed class ColliderBoxShape(JVector size, PhysicsBody owner) : BoxShape(size), IDynamicTreeProxy
{
    public PhysicsBody Owner { get; } = owner;

    public int Flags { get; set; }

    JVector IDynamicTreeProxy.Velocity => TreePadding.Of(RigidBody);
}
