using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Clump.Engine.Physics;

/// <summary>A ball-shaped collider of <see cref="Radius"/> around <see cref="Collider.Center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's own space (0.5 by default).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, PhysicsBody owner) => new ColliderSphereShape(ScaledRadius(scale), owner);

    internal override void Resize(RigidBodyShape shape, Vector3 scale) => ((SphereShape)shape).Radius = ScaledRadius(scale);

    internal override Vector3 ClosestPoint(RigidBodyShape shape, Vector3 centre, Quaternion rotation, Vector3 point)
    {
        var radius = ((SphereShape)shape).Radius;
        var offset = point - centre;
        var distance = offset.Length();
        return distance <= radius ? point : centre + offset * (radius / distance);
    }

    private float ScaledRadius(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        return SafeExtent(_radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z)));
    }
}
