using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>Draws a sprite on a flat rectangle in its object's xy plane, seen upright from −z (a camera looking along +z).</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture, or null for nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint, multiplied with the material colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Width and height of the rectangle in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc/>
    public override Bounds Bounds => new Bounds(Vector3.Zero, new Vector3(Size, 0f)).Transformed(Transform.LocalToWorld);
}
