using Clump.Engine.Core;

namespace Clump.Services.ColorPicker;

/// <summary>A colour picker: shown while a colour is chosen; it has a current colour and a hex colour-code field.</summary>
public interface IColorPicker
{
    /// <summary>Whether the picker is on screen.</summary>
    bool IsShown { get; }

    /// <summary>The colour picked so far.</summary>
    Rgba CurrentColor { get; }

    /// <summary>The text of the hex colour-code field, as shown (or typed) there.</summary>
    string HexText { get; }

    /// <summary>Puts the picker on screen, starting from <paramref name="start"/>.</summary>
    void Show(Rgba start);

    /// <summary>Takes the picker off screen.</summary>
    void Hide();
}
