using System.Runtime.CompilerServices;
using Jitter2.Collision;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Clump.Engine.Physics;

/// <summary>
/// Gives the island a moving body starts in room for 32 bodies. The library keeps each island's bodies in a
/// set that starts empty and regrows whenever islands merge past its size, and a pile of rolling balls merges and
/// splits its islands every step: measured at 600 finish balls, most frames allocated about 400 bytes that way.
/// Islands are pooled and keep their room when they are used again, so the room is made once.
/// </summary>
internal static class IslandRoom
{
    // At 600 finish balls, 16 still left about 90 bytes on most frames and 32 none; 64 did no better and made every
    // stage's scene hold twice the memory for it.
    private const int Bodies = 32;

    /// <summary>Makes room in <paramref name="body"/>'s island; call it once the body is in its world.</summary>
    public static void Make(JBody body) => BodiesOf(body.Island).EnsureCapacity(Bodies);

    // The set is not public; the library's version is pinned, and a test makes room through it.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<JBody> BodiesOf(Island island);
}
