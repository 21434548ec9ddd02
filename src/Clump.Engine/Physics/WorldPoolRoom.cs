using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Clump.Engine.Physics;

/// <summary>
/// Gives a new world's pools of spent contacts, islands and tree nodes room for a finish's worth. The library hands every
/// contact that ends, every island a leaving body had and the tree nodes it held back to a pool, a stack that starts
/// empty and doubles as it fills; when the balls of a finish drop into the hole and leave, thousands of contacts end
/// within a few seconds, and the stacks regrew a dozen times in the middle of it.
/// </summary>
internal static class WorldPoolRoom
{
    // 600 finish balls touch in about 2,500 places as they land in a pile; each ball has had an island of its own and
    // holds two nodes of the tree: 48 KB a world.
    private const int Contacts = 4096;
    private const int Islands = 1024;
    private const int TreeNodes = 2048;

    /// <summary>Makes the room in the pools of a new <paramref name="world"/>.</summary>
    public static void Make(World world)
    {
        ContactPoolOf(world).EnsureCapacity(Contacts);
        IslandPoolOf(world).EnsureCapacity(Islands);
        FreeNodesOf(world.DynamicTree).EnsureCapacity(TreeNodes);
    }

    // The pools are not public; the library's version is pinned, and a test sees their room through what a removal costs.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ContactPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    private static extern ref Stack<int> FreeNodesOf(DynamicTree tree);
}
