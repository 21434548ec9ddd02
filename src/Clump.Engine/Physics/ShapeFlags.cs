using Jitter2.Collision;

namespace Clump.Engine.Physics;

/// <summary>
/// Packs what the pair filter asks of every pair into one number on the shape: the layer (bits 0–4) and whether the
/// collider is a trigger, dynamic or static. Pairs are many, so reading the shape alone keeps the filter cheap.
/// </summary>
internal static class ShapeFlags
{
    public const int LayerBits = 31;
    public const int Trigger = 1 << 5;
    public const int Dynamic = 1 << 6;
    public const int Static = 1 << 7;

    public static int Pack(int layer, bool trigger, BodyMode mode) =>
        (layer & LayerBits) | (trigger ? Trigger : 0)
        | mode switch { BodyMode.Dynamic => Dynamic, BodyMode.Static => Static, _ => 0 };

    /// <summary>The flags of one of our shapes, or −1 for anything else in the world.</summary>
    public static int Of(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderBoxShape box => box.Flags,
        ColliderSphereShape sphere => sphere.Flags,
        _ => -1,
    };

    public static PhysicsBody? OwnerOf(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderBoxShape box => box.Owner,
        ColliderSphereShape sphere => sphere.Owner,
        _ => null,
    };

    public static void Set(IDynamicTreeProxy proxy, int flags)
    {
        if (proxy is ColliderBoxShape box)
            box.Flags = flags;
        else if (proxy is ColliderSphereShape sphere)
            sphere.Flags = flags;
    }
}
