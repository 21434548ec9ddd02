using Clump.Engine.Core;

namespace Clump.Services.ColorPicker;

/// <summary>
/// The picker's state on the desktop, in hue, saturation and value so that dragging the value to black keeps the hue.
/// Picking a colour writes its code to the hex field as "#RRGGBB"; typing a code that parses moves the colour,
/// while text that does not parse stays in the field and leaves the colour. <see cref="Changed"/> runs after every change.
/// </summary>
public sealed class DesktopColorPicker : IColorPicker
{
    /// <summary>Creates a hidden picker holding white.</summary>
    public DesktopColorPicker()
    {
        SetColor(Rgba.White);
    }

    /// <summary>Runs after the colour, the field text or the visibility changed.</summary>
    public event Action? Changed;

    /// <inheritdoc/>
    public bool IsShown { get; private set; }

    /// <summary>The picked colour as hue, saturation and value.</summary>
    public Hsv Hsv { get; private set; }

    /// <inheritdoc/>
    public Rgba CurrentColor => Hsv.ToRgb();

    /// <inheritdoc/>
    public string HexText { get; private set; } = "";

    /// <inheritdoc/>
    public void Show(Rgba start)
    {
        IsShown = true;
        SetColor(start);
    }

    /// <inheritdoc/>
    public void Hide()
    {
        IsShown = false;
        Changed?.Invoke();
    }

    /// <summary>Picks <paramref name="colour"/> (opaque) and shows its code in the hex field.</summary>
    public void SetColor(Rgba colour) => SetHsv(Hsv.FromRgb(colour));

    /// <summary>Picks the colour at <paramref name="hsv"/> and shows its code in the hex field.</summary>
    public void SetHsv(Hsv hsv)
    {
        Hsv = hsv with { H = Math.Clamp(hsv.H, 0f, 360f), S = Math.Clamp(hsv.S, 0f, 1f), V = Math.Clamp(hsv.V, 0f, 1f) };
        HexText = CurrentColor.ToHex();
        Changed?.Invoke();
    }

    /// <summary>Puts <paramref name="text"/> in the hex field, as typing would; a valid code also picks its colour.</summary>
    public void SetHexText(string text)
    {
        HexText = text;
        var code = text.StartsWith('#') ? text : "#" + text;
        if (Rgba.TryParseHex(code, out var colour))
            Hsv = Hsv.FromRgb(colour);
        Changed?.Invoke();
    }
}
