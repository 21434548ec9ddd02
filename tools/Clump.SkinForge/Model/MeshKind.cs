namespace Clump.SkinForge.Model;

/// <summary>The engine's built-in meshes the models are made of; each is unit sized and centred.</summary>
public enum MeshKind
{
    /// <summary>A 1 × 1 × 1 cube.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 1 along y.</summary>
    Cylinder,

    /// <summary>A 1 × 1 square in the xz plane facing up.</summary>
    Plane,
}
