using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>
/// The velocity our shapes show the broad phase, which pads a moving body's bounds by it. The library's own padding
/// reaches far past one step's travel; a quarter still covers it, and a pile of balls gives far fewer pairs to test.
/// </summary>
internal static class TreePadding
{
    private const float Share = 0.25f;

    public static JVector Of(Jitter2.Dynamics.RigidBody? body) => body is null ? JVector.Zero : body.Velocity * Share;
}
