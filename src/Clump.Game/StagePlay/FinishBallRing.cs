using System.Numerics;

namespace Clump.Game.StagePlay;

/// <summary>
/// Where the balls of a block worth several finish balls start: on a circle of 0.5 round the block, a whole number
/// of degrees apart, so that seven balls are 51° apart and the circle does not close evenly.
/// </summary>
public static class FinishBallRing
{
    /// <summary>Radius of the circle.</summary>
    public const float Radius = 0.5f;

    /// <summary>Degrees between neighbouring balls of <paramref name="count"/>, the remainder of 360 dropped.</summary>
    public static int StepDegrees(int count) => 360 / count;

    /// <summary>Offset of ball <paramref name="index"/> of <paramref name="count"/> from the block's centre, in the floor's plane.</summary>
    public static Vector3 Offset(int count, int index)
    {
        var angle = StepDegrees(count) * index * (MathF.PI / 180f);
        return Radius * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }
}
