namespace Clump.Engine.Physics;

/// <summary>How a force handed to a rigid body is turned into a change of velocity.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons acting over one physics step; heavier bodies change less.</summary>
    Force,

    /// <summary>An acceleration acting over one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push (momentum change); heavier bodies change less.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
