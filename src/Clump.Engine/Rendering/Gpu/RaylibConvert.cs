using System.Numerics;
using Clump.Engine.Core;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>Conversions between the engine's types and raylib's.</summary>
internal static class RaylibConvert
{
    public static Color ToColor(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Rgba Multiply(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Vector3 ToVector(Rgba c) => new(c.R, c.G, c.B);

    /// <summary>Raylib keeps matrices for column vectors; the engine's are for row vectors, so the layout is the transpose.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Rectangle ToRectangle(Ui.UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
