using System.Numerics;

namespace Clump.Game.StagePlay;

/// <summary>
/// Where a ball skin model sits under its block: raised by <see cref="Offset"/> and turned by Euler angles in
/// degrees. The models were authored in different poses, so each needs its own placement; two face another way
/// on the lead block than on the loose blocks.
/// </summary>
public readonly record struct SkinPlacement(float Offset, Vector3 LooseRotation, Vector3 LeadRotation)
{
    /// <summary>The placement of ball skin <paramref name="skinindex"/>; unknown indices sit at the block's centre, unturned.</summary>
    public static SkinPlacement For(int skinindex) => skinindex switch
    {
        3 => Upright(-0.28f),
        4 => new(-0.206f, new Vector3(0f, 0f, 180f), new Vector3(0f, 0f, 180f)),
        5 => Upright(-0.32f),
        7 => Upright(-0.501f),
        9 => Upright(0.493f),
        10 => Upright(0.92f),
        11 => new(-0.193f, new Vector3(-90f, 180f, 0f), new Vector3(-90f, 0f, 0f)),
        12 => new(-0.082f, new Vector3(-270f, 90f, -90f), new Vector3(90f, 0f, 0f)),
        _ => Upright(0f),
    };

    /// <summary>The local position of the model under its block.</summary>
    public Vector3 Position => new(0f, Offset, 0f);

    private static SkinPlacement Upright(float offset) => new(offset, Vector3.Zero, Vector3.Zero);
}
