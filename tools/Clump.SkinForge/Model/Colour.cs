using System.Globalization;

namespace Clump.SkinForge.Model;

/// <summary>An RGBA colour with channels in [0, 1], written to the assets as "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Colour(double R, double G, double B, double A = 1)
{
    /// <summary>Black, for materials that give off no light.</summary>
    public static Colour Black => new(0, 0, 0);

    /// <summary>White.</summary>
    public static Colour White => new(1, 1, 1);

    /// <summary>The colour of a "#RRGGBB" text.</summary>
    public static Colour Hex(string text)
    {
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            throw new ArgumentException($"'{text}' is not #RRGGBB", nameof(text));
        return new(((rgb >> 16) & 0xFF) / 255.0, ((rgb >> 8) & 0xFF) / 255.0, (rgb & 0xFF) / 255.0);
    }

    /// <summary>The colour <paramref name="t"/> of the way towards <paramref name="other"/>.</summary>
    public Colour Mix(Colour other, double t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    /// <summary>Every colour channel times <paramref name="factor"/>, alpha kept.</summary>
    public Colour Times(double factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>The "#RRGGBB" text, with an alpha byte when not opaque.</summary>
    public string ToHex()
    {
        var text = "#" + Byte(R) + Byte(G) + Byte(B);
        return A >= 1 ? text : text + Byte(A);
    }

    private static string Byte(double channel) =>
        ((int)Math.Round(Math.Clamp(channel, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture);
}
