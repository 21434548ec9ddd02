namespace Clump.Engine.Physics;

/// <summary>A set of physics layers (0–31) as bits, used to filter ray casts, overlaps and collisions.</summary>
/// <param name="Value">One bit per layer: bit n set means layer n is in the mask.</param>
public readonly record struct LayerMask(int Value)
{
    /// <summary>The layer that ray casts with <see cref="AllButIgnoreRaycast"/> pass through.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>No layer.</summary>
    public static LayerMask None => new(0);

    /// <summary>Every layer.</summary>
    public static LayerMask All => new(-1);

    /// <summary>Every layer except <see cref="IgnoreRaycastLayer"/>, the usual mask for probing the course.</summary>
    public static LayerMask AllButIgnoreRaycast => All.Without(IgnoreRaycastLayer);

    /// <summary>The mask holding only <paramref name="layer"/>; a layer outside 0–31 gives an empty mask.</summary>
    public static LayerMask Of(int layer) => None.With(layer);

    /// <summary>This mask with <paramref name="layer"/> added.</summary>
    public LayerMask With(int layer) => IsLayer(layer) ? new LayerMask(Value | (1 << layer)) : this;

    /// <summary>This mask with <paramref name="layer"/> removed.</summary>
    public LayerMask Without(int layer) => IsLayer(layer) ? new LayerMask(Value & ~(1 << layer)) : this;

    /// <summary>True when <paramref name="layer"/> is in the mask.</summary>
    public bool Contains(int layer) => IsLayer(layer) && (Value & (1 << layer)) != 0;

    /// <summary>The layers in either mask.</summary>
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    /// <summary>Every layer not in the mask.</summary>
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);

    private static bool IsLayer(int layer) => (uint)layer < 32u;
}
