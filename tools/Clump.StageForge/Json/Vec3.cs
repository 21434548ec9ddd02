namespace Clump.StageForge.Json;

/// <summary>A 3-vector of the course: x sideways, y up, z forward.</summary>
public readonly record struct Vec3(double X, double Y, double Z)
{
    /// <summary>(0, 0, 0).</summary>
    public static Vec3 Zero => new(0, 0, 0);

    /// <summary>(1, 1, 1).</summary>
    public static Vec3 One => new(1, 1, 1);
}
