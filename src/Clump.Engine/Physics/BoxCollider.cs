using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Clump.Engine.Physics;

/// <summary>A box-shaped collider of <see cref="Size"/> around <see cref="Collider.Center"/>, scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full size of the box in the object's own space (1, 1, 1 by default).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, PhysicsBody owner) => new ColliderBoxShape(Extents(scale), owner);

    internal override void Resize(RigidBodyShape shape, Vector3 scale) => ((BoxShape)shape).Size = Extents(scale);

    internal override Vector3 ClosestPoint(RigidBodyShape shape, Vector3 centre, Quaternion rotation, Vector3 point)
    {
        Vector3 half = ((BoxShape)shape).Size * 0.5f;
        var local = Vector3.Transform(point - centre, Quaternion.Conjugate(rotation));
        return centre + Vector3.Transform(Vector3.Clamp(local, -half, half), rotation);
    }

    private Vector3 Extents(Vector3 scale)
    {
        var s = _size * scale;
        return new Vector3(SafeExtent(s.X), SafeExtent(s.Y), SafeExtent(s.Z));
    }
}
