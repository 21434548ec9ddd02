using Clump.Engine.Core;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;

namespace Clump.Game.DevTools;

public sealed partial class DevelopPanel
{
    /// <summary>Opens the picker on the background colour.</summary>
    public void OnBackgroundImage() => OpenPicker(ColorPickerOpen.Background, BackgroundImage?.Color ?? Rgba.White);

    /// <summary>Opens the picker on the floor colour.</summary>
    public void OnFloorImage() => OpenPicker(ColorPickerOpen.Floor, FloorImage?.Color ?? Rgba.White);

    /// <summary>
    /// Finishes a pick: the swatch takes the colour; when its switch is on, the game shows it at once and its code
    /// is stored. A colour picked with the switch off stays on the swatch only.
    /// </summary>
    public void OnColorPickerCloseBTN()
    {
        if (m_ColorPicker is not { } picker)
            return;
        var colour = picker.CurrentColor;
        if (pickerstate == ColorPickerOpen.Background)
        {
            BackgroundImage?.Color = colour;
            if (bgColorChangeToggle is { IsOn: true })
            {
                Game?.BGColorChange(true, colour);
                SaveKeys.HexBGColor.Write(Runtime.Settings, picker.HexText);
            }
        }
        if (pickerstate == ColorPickerOpen.Floor)
        {
            FloorImage?.Color = colour;
            if (flColorChangeToggle is { IsOn: true })
            {
                Game?.FloorColorChange(true, colour);
                SaveKeys.HexFLColor.Write(Runtime.Settings, picker.HexText);
            }
        }
        picker.Hide();
        pickerstate = ColorPickerOpen.None;
    }

    /// <summary>The colour of a stored or typed code; white, with the format message in the log, when it is not one.</summary>
    public Rgba UpdateColor(string newHex) => DeveloperColour.FromHex(newHex, Runtime.Log);

    private void OpenPicker(ColorPickerOpen state, Rgba start)
    {
        pickerstate = state;
        m_ColorPicker?.Show(start);
    }
}
