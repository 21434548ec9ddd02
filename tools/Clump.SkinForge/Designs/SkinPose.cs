using System.Numerics;

namespace Clump.SkinForge.Designs;

/// <summary>
/// How the game places each ball skin model under a loose block (raise, then Euler turn). The models are authored in
/// these poses, so the game's table and this one must agree; the game's tests check that every model sits on its block.
/// </summary>
public static class SkinPose
{
    /// <summary>The raise of ball skin <paramref name="k"/>.</summary>
    public static float Offset(int k) => k switch
    {
        3 => -0.28f,
        4 => -0.206f,
        5 => -0.32f,
        7 => -0.501f,
        9 => 0.493f,
        10 => 0.92f,
        11 => -0.193f,
        12 => -0.082f,
        _ => 0f,
    };

    /// <summary>The Euler turn of ball skin <paramref name="k"/> on a loose block, in degrees.</summary>
    public static Vector3 LooseRotation(int k) => k switch
    {
        4 => new(0f, 0f, 180f),
        11 => new(-90f, 180f, 0f),
        12 => new(-270f, 90f, -90f),
        _ => Vector3.Zero,
    };
}
