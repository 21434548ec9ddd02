using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>
/// A pair the pair filter watches: whether it touched at the last test, the relative pose of that test (so an
/// unchanged pose skips the next one), and the step it was last seen in.
/// </summary>
internal struct TrackedPair
{
    public PhysicsBody A;
    public PhysicsBody B;
    public bool Trigger;
    public bool Touching;
    public JVector Offset;
    public JQuaternion OrientationA;
    public JQuaternion OrientationB;
    public int Seen;
}
