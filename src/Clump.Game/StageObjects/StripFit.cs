using System.Numerics;

namespace Clump.Game.StageObjects;

/// <summary>
/// The sums of the finish strip: how far the hole slides in a frame, and where the two fillers go so that they and
/// the hole cover the strip from one end to the other without gap or overlap.
/// </summary>
public static class StripFit
{
    /// <summary>
    /// The hole's local position after a frame of <paramref name="deltaTime"/> seconds sliding along
    /// <paramref name="direction"/>: a step of f = time × speed taken at the fraction f (at most 1), so the hole
    /// covers speed² × frame time per second and runs faster at lower frame rates.
    /// </summary>
    public static Vector3 Slide(Vector3 position, Vector3 direction, float deltaTime, float moveSpeed)
    {
        var f = deltaTime * moveSpeed;
        return position + direction * (f * Math.Clamp(f, 0f, 1f));
    }

    /// <summary>Centre x and width of the left filler, which runs from the strip's left end −<paramref name="halfWidth"/> to the hole's left edge.</summary>
    public static (float X, float Width) Left(float holeX, float holeHalfWidth, float halfWidth) =>
        ((holeX - holeHalfWidth - halfWidth) / 2f, MathF.Abs(-halfWidth - (holeX - holeHalfWidth)));

    /// <summary>Centre x and width of the right filler, which runs from the hole's right edge to the strip's right end +<paramref name="halfWidth"/>.</summary>
    public static (float X, float Width) Right(float holeX, float holeHalfWidth, float halfWidth) =>
        ((halfWidth + holeX + holeHalfWidth) / 2f, MathF.Abs(halfWidth - (holeX + holeHalfWidth)));
}
