namespace Clump.Engine.Core;

/// <summary>A colour with float channels in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static Rgba White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Rgba Black => new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Straight interpolation from <paramref name="a"/> to <paramref name="b"/>, t clamped to [0, 1].</summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Parses an HTML-style colour code, "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false when the text is not such a code.</summary>
    public static bool TryParseHex(string? text, out Rgba colour)
    {
        colour = White;
        if (text is null)
            return false;
        var hex = text.StartsWith('#') ? text[1..] : text;
        // A short code repeats each digit: "#F80" is "#FF8800".
        if (hex.Length is 3 or 4)
            hex = string.Create(hex.Length * 2, hex, static (span, digits) =>
            {
                for (var i = 0; i < digits.Length; i++)
                    span[2 * i] = span[2 * i + 1] = digits[i];
            });
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out var v))
            return false;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        colour = new Rgba(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>The colour as "#RRGGBB", or "#RRGGBBAA" when it is not opaque; channels are clamped to [0, 1] and rounded.</summary>
    public string ToHex()
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        var rgb = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}");
        return Byte(A) == 255 ? rgb : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{rgb}{Byte(A):X2}");
    }
}
