/*
 * Loads a PNG through raylib into a managed pixel array and answers questions about it. Read is
 * the only way in: it copies the pixels and releases raylib's memory, so an instance needs no
 * disposal. The checks then work on the array, which is stored row by row from the top left.
 */
using Clump.Engine.Core;
using Raylib_cs;

namespace Clump.Engine.Tests.Rendering;

/// <summary>The pixels of a saved PNG, with the checks the window test makes on them.</summary>
internal sealed class Screenshot
{
    private readonly Color[] _pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Screenshot Read(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // A failed load yields an image of zero width. The finally block releases the image
            // even when this assertion throws.
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var colours = Raylib.LoadImageColors(image);
            // ToArray copies the colours, which must happen before the native buffer is unloaded
            // on the next line.
            var pixels = new Span<Color>(colours, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colours);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y) => _pixels[y * Width + x];

    public bool Near(int x, int y, Rgba expected)
    {
        var c = At(x, y);
        // Expected channels run from 0 to 1 and are scaled to 255; 0.55 becomes 140.25, so values
        // from 129 to 152 pass. Alpha is not compared.
        return Math.Abs(c.R - expected.R * 255f) < 12f && Math.Abs(c.G - expected.G * 255f) < 12f && Math.Abs(c.B - expected.B * 255f) < 12f;
    }

    /// <summary>Variance of the pixels' brightness.</summary>
    public double Variance()
    {
        double sum = 0, squares = 0;
        foreach (var c in _pixels)
        {
            var v = (c.R + c.G + c.B) / 3.0;
            sum += v;
            squares += v * v;
        }
        var mean = sum / _pixels.Length;
        // Mean of the squares minus the square of the mean, from a single pass; a picture of one
        // flat shade gives about 0.
        return squares / _pixels.Length - mean * mean;
    }

    /// <summary>How many pixels match and their mean x.</summary>
    public (int Count, float X) Centroid(Func<Color, bool> match)
    {
        long count = 0, xs = 0;
        for (var i = 0; i < _pixels.Length; i++)
        {
            if (!match(_pixels[i]))
                continue;
            count++;
            xs += i % Width;
        }
        // NaN makes later comparisons false, so a colour that was not found cannot pass a position
        // check.
        return ((int)count, count == 0 ? float.NaN : (float)xs / count);
    }

    /// <summary>True when the matching pixels come in clearly different shades (lit and shaded faces).</summary>
    public bool LitFacesDiffer(Func<Color, bool> match)
    {
        // The extremes start reversed, so with no match the difference is -255 and the answer is
        // false.
        int darkest = 255, brightest = 0;
        foreach (var c in _pixels)
        {
            if (!match(c))
                continue;
            darkest = Math.Min(darkest, c.R);
            brightest = Math.Max(brightest, c.R);
        }
        return brightest - darkest > 40;
    }
}
