namespace Clump.Engine.Physics;

/// <summary>
/// A collision or trigger entry found during a step, waiting for dispatch. <see cref="First"/> is the collider created
/// first; stored contact normals point from it towards <see cref="Second"/>.
/// </summary>
internal readonly record struct PendingEvent(PhysicsBody First, PhysicsBody Second, long FirstOrder, long SecondOrder, bool Trigger, int ContactStart, int ContactCount)
    : IComparable<PendingEvent>
{
    // By the creation order of both colliders, then solid before trigger. Compared directly rather than through a
    // delegate, so the sort of a finish's hundreds of entries a step runs without a call per comparison.
    public int CompareTo(PendingEvent other)
    {
        var c = FirstOrder.CompareTo(other.FirstOrder);
        if (c != 0)
            return c;
        c = SecondOrder.CompareTo(other.SecondOrder);
        return c != 0 ? c : Trigger.CompareTo(other.Trigger);
    }

    public bool SamePairAs(PendingEvent other) =>
        ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second) && Trigger == other.Trigger;
}
