using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Clump.Engine.Physics;

/// <summary>
/// Collects the collision and trigger entries of one step and hands them to the components of both objects after
/// the step, in the creation order of the colliders, so that a run repeats exactly and callbacks may change the world.
/// Entries arrive in any order (the pair filter meets pairs on the world's worker threads in no fixed order); all are
/// recorded on the stepping thread.
/// </summary>
internal sealed class EventQueue
{
    private readonly List<PendingEvent> _events = new();
    private readonly List<Contact> _contacts = new();
    private readonly Collision _collision = new();

    /// <summary>Queues a contact pair the world began, with the contact points it found (read now: they change during the step).</summary>
    public void AddArbiter(PhysicsBody body1, PhysicsBody body2, ref ContactData data)
    {
        if (!Heard(body1, body2))
            return;
        var forward = body1.Collider.Order <= body2.Collider.Order;
        var start = _contacts.Count;
        Vector3 position1 = body1.Body.Position;
        Vector3 position2 = body2.Body.Position;
        var used = data.UsageMask & ContactData.MaskContactAll;
        if ((used & ContactData.MaskContact0) != 0)
            AddContact(ref data.Contact0, position1, position2, forward);
        if ((used & ContactData.MaskContact1) != 0)
            AddContact(ref data.Contact1, position1, position2, forward);
        if ((used & ContactData.MaskContact2) != 0)
            AddContact(ref data.Contact2, position1, position2, forward);
        if ((used & ContactData.MaskContact3) != 0)
            AddContact(ref data.Contact3, position1, position2, forward);
        if (_contacts.Count == start)
        {
            // Game code reads the first contact without checking; a pair that lost its points still gets one.
            var between = position2 - position1;
            var normal = between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY;
            _contacts.Add(new Contact((position1 + position2) * 0.5f, forward ? normal : -normal, 0f));
        }
        Add(body1, body2, forward, trigger: false, start);
    }

    /// <summary>Queues a touch found by the pair filter; <paramref name="normal"/> points from <paramref name="a"/> towards <paramref name="b"/>.</summary>
    public void AddTouch(PhysicsBody a, PhysicsBody b, Vector3 point, Vector3 normal, float separation)
    {
        if (!Heard(a, b))
            return;
        var forward = a.Collider.Order <= b.Collider.Order;
        var start = _contacts.Count;
        _contacts.Add(new Contact(point, forward ? normal : -normal, separation));
        Add(a, b, forward, trigger: false, start);
    }

    public void AddTrigger(PhysicsBody a, PhysicsBody b)
    {
        if (Heard(a, b))
            Add(a, b, a.Collider.Order <= b.Collider.Order, trigger: true, _contacts.Count);
    }

    // An entry for two objects without a component that handles it would be sorted and handed round for nothing: at
    // the finish, hundreds of balls meet each other and the strip, and neither listens.
    private static bool Heard(PhysicsBody a, PhysicsBody b) =>
        a.Collider.SceneObject.HearsContacts || b.Collider.SceneObject.HearsContacts;

    public void Dispatch()
    {
        if (_events.Count > 1)
            CollectionsMarshal.AsSpan(_events).Sort();
        // Callbacks may take colliders out of the world; later entries that involve them are dropped.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (i > 0 && e.SamePairAs(_events[i - 1]))
                continue;
            if (!e.First.InWorld || !e.Second.InWorld)
                continue;
            Deliver(e.First, e.Second, e, flip: true);
            Deliver(e.Second, e.First, e, flip: false);
        }
        Clear();
    }

    public void Clear()
    {
        _events.Clear();
        _contacts.Clear();
        _collision.Clear();
    }

    private void Deliver(PhysicsBody receiver, PhysicsBody other, PendingEvent e, bool flip)
    {
        var components = receiver.Collider.SceneObject.Components;
        if (e.Trigger)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsActiveAndEnabled)
                    c.OnTriggerEnter(other.Collider);
            }
            return;
        }
        _collision.Fill(receiver.Collider, other.Collider, CollectionsMarshal.AsSpan(_contacts).Slice(e.ContactStart, e.ContactCount), flip);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled)
                c.OnCollision(_collision);
        }
    }

    private void AddContact(ref ContactData.Contact c, Vector3 position1, Vector3 position2, bool forward)
    {
        Vector3 normal = c.Normal;
        var point1 = position1 + (Vector3)c.RelativePosition1;
        var point2 = position2 + (Vector3)c.RelativePosition2;
        var separation = Vector3.Dot(point2 - point1, normal);
        _contacts.Add(new Contact((point1 + point2) * 0.5f, forward ? normal : -normal, separation));
    }

    private void Add(PhysicsBody a, PhysicsBody b, bool forward, bool trigger, int start)
    {
        var (first, second) = forward ? (a, b) : (b, a);
        _events.Add(new PendingEvent(first, second, first.Collider.Order, second.Collider.Order, trigger, start, _contacts.Count - start));
    }
}
