using Clump.Engine.Core;

namespace Clump.Services.ColorPicker;

/// <summary>A colour as hue (degrees, 0 up to 360), saturation and value (0–1 each): the picker's own coordinates.</summary>
public readonly record struct Hsv(float H, float S, float V)
{
    /// <summary>The hue, saturation and value of <paramref name="colour"/>; a grey keeps hue 0, black keeps saturation 0.</summary>
    public static Hsv FromRgb(Rgba colour)
    {
        var r = Math.Clamp(colour.R, 0f, 1f);
        var g = Math.Clamp(colour.G, 0f, 1f);
        var b = Math.Clamp(colour.B, 0f, 1f);
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var chroma = max - min;
        var hue = 0f;
        if (chroma > 0f)
        {
            if (max == r)
                hue = 60f * ((g - b) / chroma);
            else if (max == g)
                hue = 60f * ((b - r) / chroma + 2f);
            else
                hue = 60f * ((r - g) / chroma + 4f);
        }
        if (hue < 0f)
            hue += 360f;
        return new Hsv(hue, max > 0f ? chroma / max : 0f, max);
    }

    /// <summary>The colour with alpha <paramref name="alpha"/>; the hue wraps round, saturation and value are clamped to [0, 1].</summary>
    public Rgba ToRgb(float alpha = 1f)
    {
        var h = ((H % 360f) + 360f) % 360f / 60f;
        var s = Math.Clamp(S, 0f, 1f);
        var v = Math.Clamp(V, 0f, 1f);
        var chroma = v * s;
        var x = chroma * (1f - MathF.Abs(h % 2f - 1f));
        var m = v - chroma;
        var (r, g, b) = (int)h switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        return new Rgba(r + m, g + m, b + m, alpha);
    }
}
