using System.Numerics;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Icons;

/// <summary>Paints the shop's icons by tracing the models: ball skins on a clear ground, backgrounds as a view of the course.</summary>
public static class IconPainter
{
    /// <summary>Edge length of every icon in pixels.</summary>
    public const int Size = 160;

    private const int Samples = 3;

    /// <summary>
    /// A model seen from the front and above, as the camera sees the loose blocks, filling the icon: it looks
    /// along +z and 30° down, and shows <paramref name="halfWidth"/> units either side of <paramref name="centre"/>.
    /// </summary>
    public static byte[] Model(Node root, Vector3 centre, float halfWidth)
    {
        var tracer = new Tracer(root.DrawnShapes(Matrix4x4.Identity));
        var forward = Vector3.Normalize(new Vector3(0f, -0.5f, 0.866f));
        var right = Vector3.UnitX;
        var up = Vector3.Cross(forward, right);
        return Paint(null, (u, v) => (centre + right * (u * halfWidth) + up * (v * halfWidth) - forward * 10f, forward), tracer);
    }

    /// <summary>
    /// The course with <paramref name="scenery"/> beside it, seen from above the course's right edge looking ahead
    /// and out to the right, over the sea and sky in <paramref name="sea"/>, with rounded corners.
    /// </summary>
    public static byte[] View(IEnumerable<(Shape Shape, Matrix4x4 ToWorld)> scenery, Colour sea)
    {
        var tracer = new Tracer(scenery);
        var eye = new Vector3(9f, 8f, -8f);
        var turn = Angles.ToRotation(new Vector3(20f, 32f, 0f));
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var up = Vector3.Cross(forward, right);
        var spread = MathF.Tan(32f * MathF.PI / 180f);
        var sky = new Vector3((float)sea.R, (float)sea.G, (float)sea.B);
        return Paint(sky, (u, v) => (eye, Vector3.Normalize(forward + right * (u * spread) + up * (v * spread))), tracer);
    }

    // Screen coordinates u (right) and v (up) run from −1 to 1; each pixel averages Samples × Samples rays.
    private static byte[] Paint(Vector3? backdrop, Func<float, float, (Vector3 Origin, Vector3 Direction)> ray, Tracer tracer)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = Vector3.Zero;
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = ((x + (sx + 0.5f) / Samples) / Size) * 2f - 1f;
                        var v = 1f - ((y + (sy + 0.5f) / Samples) / Size) * 2f;
                        var (origin, direction) = ray(u, v);
                        if ((tracer.Shade(origin, direction) ?? backdrop) is { } colour)
                        {
                            sum += colour;
                            hits++;
                        }
                    }
                }
                var i = (y * Size + x) * 4;
                var alpha = (float)hits / (Samples * Samples);
                if (backdrop is not null)
                    alpha *= RoundedCorner(x, y);
                if (hits > 0)
                {
                    var c = sum / hits;
                    pixels[i] = ToByte(c.X);
                    pixels[i + 1] = ToByte(c.Y);
                    pixels[i + 2] = ToByte(c.Z);
                }
                pixels[i + 3] = ToByte(alpha);
            }
        }
        return Png.Encode(Size, Size, pixels);
    }

    private static float RoundedCorner(int x, int y)
    {
        const float radius = Size * 0.16f;
        var dx = MathF.Max(0f, MathF.Max(radius - (x + 0.5f), x + 0.5f - (Size - radius)));
        var dy = MathF.Max(0f, MathF.Max(radius - (y + 0.5f), y + 0.5f - (Size - radius)));
        return Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
