using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

/// <summary>Records the collisions and trigger entries its object receives; the collision view is copied since it is reused.</summary>
public sealed class ContactLog : Component
{
    public List<(Collider Other, Contact First, int Count)> Collisions { get; } = new();

    public List<Collider> Triggers { get; } = new();

    public Action<Collision>? OnHit { get; set; }

    protected internal override void OnCollision(Collision collision)
    {
        Collisions.Add((collision.Collider, collision.Contacts[0], collision.Contacts.Length));
        OnHit?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
