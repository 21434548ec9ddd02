using System.Globalization;
using Clump.Engine.Core;

namespace Clump.Services.ColorPicker;

/// <summary>
/// The picker's state on the desktop. Picking a colour writes its code to the hex field as "RRGGBBAA"; typing a
/// code that parses moves the colour, while text that does not parse stays in the field and leaves the colour.
/// </summary>
public sealed class DesktopColorPicker : IColorPicker
{
    /// <summary>Creates a hidden picker holding white.</summary>
    public DesktopColorPicker()
    {
        SetColor(Rgba.White);
    }

    /// <inheritdoc/>
    public bool IsShown { get; private set; }

    /// <inheritdoc/>
    public Rgba CurrentColor { get; private set; }

    /// <inheritdoc/>
    public string HexText { get; private set; } = "";

    /// <inheritdoc/>
    public void Show() => IsShown = true;

    /// <inheritdoc/>
    public void Hide() => IsShown = false;

    /// <summary>Picks <paramref name="color"/> and shows its code in the hex field.</summary>
    public void SetColor(Rgba color)
    {
        CurrentColor = color;
        HexText = string.Create(CultureInfo.InvariantCulture, $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}");
    }

    /// <summary>Puts <paramref name="text"/> in the hex field, as typing would; a valid code also picks its colour.</summary>
    public void SetHexText(string text)
    {
        HexText = text;
        if (Rgba.TryParseHex(text, out var color))
            CurrentColor = color;
    }

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
