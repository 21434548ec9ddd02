using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering.Pictures;

/// <summary>
/// A square RGBA picture painted with shapes given as signed distance functions over picture units (0–1, origin
/// top-left, y down). Edges get their coverage from the distance, so they come out smooth at any size.
/// </summary>
internal sealed class PictureCanvas
{
    private readonly float[] _premultiplied;
    private readonly float[] _bleed;

    public PictureCanvas(int size)
    {
        Size = size;
        _premultiplied = new float[size * size * 4];
        _bleed = new float[size * size * 3];
    }

    public int Size { get; }

    /// <summary>Paints <paramref name="colour"/> over the inside of the shape.</summary>
    public void Fill(Func<Vector2, float> shape, Rgba colour) => Fill(shape, _ => colour);

    /// <summary>Paints a colour that varies over the picture over the inside of the shape.</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Rgba> colour)
    {
        var pixel = 1f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var distance = shape(p) / pixel;
                if (distance >= 3f)
                    continue;
                var c = colour(p);
                var j = (y * Size + x) * 3;
                (_bleed[j], _bleed[j + 1], _bleed[j + 2]) = (c.R, c.G, c.B);
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var a = c.A * coverage;
                var i = (y * Size + x) * 4;
                var keep = 1f - a;
                _premultiplied[i] = c.R * a + _premultiplied[i] * keep;
                _premultiplied[i + 1] = c.G * a + _premultiplied[i + 1] * keep;
                _premultiplied[i + 2] = c.B * a + _premultiplied[i + 2] * keep;
                _premultiplied[i + 3] = a + _premultiplied[i + 3] * keep;
            }
        }
    }

    /// <summary>The picture as straight-alpha RGBA bytes, row by row from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_premultiplied.Length];
        for (int i = 0, j = 0; i < _premultiplied.Length; i += 4, j += 3)
        {
            // Fully clear pixels next to a shape take its colour, so filtering never pulls a dark fringe into the edge.
            var a = _premultiplied[i + 3];
            var clear = a <= 1e-6f;
            var un = clear ? 0f : 1f / a;
            bytes[i] = ToByte(clear ? _bleed[j] : _premultiplied[i] * un);
            bytes[i + 1] = ToByte(clear ? _bleed[j + 1] : _premultiplied[i + 1] * un);
            bytes[i + 2] = ToByte(clear ? _bleed[j + 2] : _premultiplied[i + 2] * un);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
