using System.Numerics;
using Clump.Engine.Core;

namespace Clump.SkinForge.Model;

/// <summary>Euler angles in degrees as the engine reads them, written the way the asset files keep them.</summary>
public static class Angles
{
    /// <summary>The rotation for Euler angles in degrees.</summary>
    public static Quaternion ToRotation(Vector3 degrees) => Euler.ToRotation(degrees);

    /// <summary>Euler angles in degrees between −180 and 180, rounded to a hundredth, that give the rotation <paramref name="q"/>.</summary>
    public static Vector3 FromRotation(Quaternion q)
    {
        var d = Euler.FromRotation(q);
        return new Vector3(Round(d.X), Round(d.Y), Round(d.Z));
    }

    private static float Round(float degrees)
    {
        // The engine reports [0, 360); the files keep the signed form, which reads better for small turns.
        var signed = degrees > 180f ? degrees - 360f : degrees;
        var d = MathF.Round(signed * 100f) / 100f;
        return d == 0f ? 0f : d;
    }
}
