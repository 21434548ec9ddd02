using System.Numerics;

namespace Clump.Game.StageObjects;

/// <summary>
/// Pushes a touched block out of the block it touched so that their faces meet. Only the touched face's axis
/// moves, x before z, height never; a block already clear of the face stays where it is.
/// </summary>
public static class FlushPlacement
{
    /// <summary>A normal component at or below this is not a side contact (a touch from above or below moves nothing).</summary>
    public const float NormalThreshold = 0.1f;

    /// <summary>
    /// The touched block's new position. <paramref name="touched"/> and <paramref name="touchedExtents"/> are the
    /// touched block's position and half-size, <paramref name="own"/> and <paramref name="ownExtents"/> those of the
    /// block it touched; <paramref name="normal"/> points from the touched block towards the other.
    /// </summary>
    public static Vector3 Snap(Vector3 touched, Vector3 touchedExtents, Vector3 own, Vector3 ownExtents, Vector3 normal)
    {
        var p = touched;
        if (normal.X > NormalThreshold)
        {
            var limit = own.X - ownExtents.X - touchedExtents.X;
            if (p.X > limit)
                p.X = limit;
        }
        else if (normal.X < -NormalThreshold)
        {
            var limit = own.X + ownExtents.X + touchedExtents.X;
            if (p.X < limit)
                p.X = limit;
        }
        else if (normal.Z > NormalThreshold)
        {
            var limit = own.Z - ownExtents.Z - touchedExtents.Z;
            if (p.Z > limit)
                p.Z = limit;
        }
        else if (normal.Z < -NormalThreshold)
        {
            var limit = own.Z + ownExtents.Z + touchedExtents.Z;
            if (p.Z < limit)
                p.Z = limit;
        }
        return p;
    }
}
