using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Physics;

/// <summary>
/// Turns world positions into a parent's space for the write-back after a step. Siblings (a group of blocks under one
/// root) share one inverted parent matrix instead of inverting it once per child.
/// </summary>
internal sealed class ParentSpace
{
    private Transform? _parent;
    private int _version;
    private bool _invertible;
    private Matrix4x4 _inverse;

    /// <summary>Places <paramref name="transform"/> at <paramref name="position"/> in the world, as its world setter does.</summary>
    public void SetPosition(Transform transform, Vector3 position)
    {
        var parent = transform.Parent;
        if (parent is null)
        {
            transform.LocalPosition = position;
            return;
        }
        if (!ReferenceEquals(parent, _parent) || parent.Version != _version)
        {
            _parent = parent;
            _version = parent.Version;
            _invertible = Matrix4x4.Invert(parent.LocalToWorld, out _inverse);
        }
        if (_invertible)
            transform.LocalPosition = Vector3.Transform(position, _inverse);
        else
            transform.Position = position;
    }

    public void Clear() => _parent = null;
}
