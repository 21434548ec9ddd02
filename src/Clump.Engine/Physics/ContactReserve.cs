using Jitter2;
using Jitter2.Dynamics;

namespace Clump.Engine.Physics;

/// <summary>
/// Fills a new world's pools of contact pairs ahead of play. The library makes a pair object, a slot in its table and
/// contact storage the first time it needs one and keeps them for reuse; a finish brings hundreds of new contacts
/// within a second, and made ahead they cost nothing then.
/// </summary>
internal static class ContactReserve
{
    /// <summary>Contact pairs made ahead: above the most a stage holds at once (a full finish, about two thousand).</summary>
    public const int Pairs = 4096;

    /// <summary>Makes <paramref name="count"/> contact pairs between two bodies kept out of every query, then hands them back to the pool.</summary>
    public static void Fill(World world, int count)
    {
        var first = world.CreateRigidBody();
        var second = world.CreateRigidBody();
        var (low, _) = World.RequestId(count + 1);
        var made = new Arbiter[count];
        for (var i = 0; i < count; i++)
            world.GetOrCreateArbiter(low, low + 1 + (ulong)i, first, second, out made[i]);
        foreach (var arbiter in made)
            world.Remove(arbiter);
        world.Remove(first);
        world.Remove(second);
    }
}
