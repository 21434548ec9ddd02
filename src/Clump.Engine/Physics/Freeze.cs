namespace Clump.Engine.Physics;

/// <summary>Which world axes a rigid body may not move along or turn about.</summary>
[Flags]
public enum Freeze
{
    /// <summary>Free in every axis.</summary>
    None = 0,

    /// <summary>No movement along x.</summary>
    PositionX = 1,

    /// <summary>No movement along y.</summary>
    PositionY = 2,

    /// <summary>No movement along z.</summary>
    PositionZ = 4,

    /// <summary>No turning about x.</summary>
    RotationX = 8,

    /// <summary>No turning about y.</summary>
    RotationY = 16,

    /// <summary>No turning about z.</summary>
    RotationZ = 32,

    /// <summary>No movement at all.</summary>
    Position = PositionX | PositionY | PositionZ,

    /// <summary>No turning at all.</summary>
    Rotation = RotationX | RotationY | RotationZ,

    /// <summary>Neither movement nor turning.</summary>
    All = Position | Rotation,
}
