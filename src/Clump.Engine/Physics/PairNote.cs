using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>A pair the pair filter met during a step, with both poses as they were then, to be tested after the step.</summary>
internal readonly struct PairNote
{
    public PairNote(PhysicsBody a, PhysicsBody b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
        ref var da = ref a.Body.Data;
        ref var db = ref b.Body.Data;
        PoseA = new Pose(da.Position, da.Orientation);
        PoseB = new Pose(db.Position, db.Orientation);
    }

    public PhysicsBody A { get; }

    public PhysicsBody B { get; }

    public bool Trigger { get; }

    public Pose PoseA { get; }

    public Pose PoseB { get; }

    /// <summary>Where a body was and how it was turned.</summary>
    public readonly record struct Pose(JVector Position, JQuaternion Orientation);
}
