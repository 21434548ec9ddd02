using Clump.SkinForge.Model;

namespace Clump.SkinForge.Icons;

/// <summary>Paints the shop's item button backgrounds: a rounded panel with a border.</summary>
public static class ButtonPainter
{
    /// <summary>Edge length of a button picture in pixels.</summary>
    public const int Size = 192;

    /// <summary>A rounded square of <paramref name="fill"/> inside a <paramref name="border"/> ring <paramref name="thickness"/> pixels wide.</summary>
    public static byte[] Panel(Colour fill, Colour border, float thickness)
    {
        const float radius = Size * 0.2f;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Signed distance to the rounded square's edge, negative inside.
                var qx = MathF.Abs(x + 0.5f - Size / 2f) - (Size / 2f - radius - 1f);
                var qy = MathF.Abs(y + 0.5f - Size / 2f) - (Size / 2f - radius - 1f);
                var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                var distance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                var inner = Math.Clamp(-distance - thickness + 0.5f, 0f, 1f);
                // A soft light from the top keeps the panel from looking flat.
                var shade = 1f - 0.08f * y / Size;
                var c = border.Mix(fill, inner).Times(shade);
                var i = (y * Size + x) * 4;
                pixels[i] = Byte(c.R);
                pixels[i + 1] = Byte(c.G);
                pixels[i + 2] = Byte(c.B);
                pixels[i + 3] = Byte(coverage);
            }
        }
        return Png.Encode(Size, Size, pixels);
    }

    private static byte Byte(double value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255);
}
