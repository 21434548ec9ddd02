namespace Clump.Engine.Physics;

/// <summary>
/// A collision or trigger entry found during a step, waiting for dispatch. <see cref="First"/> is the collider created
/// first; stored contact normals point from it towards <see cref="Second"/>.
/// </summary>
internal readonly record struct PendingEvent(PhysicsBody First, PhysicsBody Second, long FirstOrder, long SecondOrder, bool Trigger, int ContactStart, int ContactCount)
{
    public static int Compare(PendingEvent x, PendingEvent y)
    {
        var c = x.FirstOrder.CompareTo(y.FirstOrder);
        if (c != 0)
            return c;
        c = x.SecondOrder.CompareTo(y.SecondOrder);
        return c != 0 ? c : x.Trigger.CompareTo(y.Trigger);
    }

    public bool SamePairAs(PendingEvent other) =>
        ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second) && Trigger == other.Trigger;
}
