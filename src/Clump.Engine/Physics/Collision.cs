using Clump.Engine.Core;

namespace Clump.Engine.Physics;

/// <summary>
/// A solid contact that began, as seen by one of the two objects: the other collider and the contact points, with
/// normals pointing from the other body towards the receiving one. The engine reuses this object, so it is valid only
/// during the callback that receives it; copy what must be kept.
/// </summary>
public sealed class Collision
{
    private readonly Contact[] _contacts = new Contact[4];
    private int _count;
    private Collider? _collider;
    private Collider? _own;

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider => _collider ?? throw new InvalidOperationException("a collision is valid only during its callback");

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other object's rigid body, or null for a static collider.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>The receiving object's own collider that was touched.</summary>
    public Collider OwnCollider => _own ?? throw new InvalidOperationException("a collision is valid only during its callback");

    /// <summary>The contact points; there is always at least one.</summary>
    public ReadOnlySpan<Contact> Contacts => _contacts.AsSpan(0, _count);

    internal void Fill(Collider own, Collider other, ReadOnlySpan<Contact> contacts, bool flip)
    {
        _own = own;
        _collider = other;
        _count = Math.Min(contacts.Length, _contacts.Length);
        for (var i = 0; i < _count; i++)
        {
            var c = contacts[i];
            _contacts[i] = flip ? c with { Normal = -c.Normal } : c;
        }
    }

    internal void Clear()
    {
        _own = null;
        _collider = null;
        _count = 0;
    }
}
