using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Services.ColorPicker;

/// <summary>
/// Shows a <see cref="DesktopColorPicker"/> and lets the player change it: the saturation/value square, the hue bar,
/// the hex field and the swatch of the current colour follow the picker, and the panel is on screen while the picker is shown.
/// The builder binds the controls to the picker.
/// </summary>
public sealed class ColorPickerView : Component
{
    private DesktopColorPicker? _picker;

    /// <summary>The picker shown; the view follows its changes.</summary>
    public DesktopColorPicker? Picker
    {
        get => _picker;
        set
        {
            if (_picker is not null)
                _picker.Changed -= Refresh;
            _picker = value;
            if (_picker is not null)
                _picker.Changed += Refresh;
            Refresh();
        }
    }

    /// <summary>The panel shown while the picker is.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The square's picture, painted in the current hue.</summary>
    public SaturationValuePicture? SquarePicture { get; set; }

    /// <summary>Saturation (x) and value (y) of the current colour.</summary>
    public AreaSlider? Square { get; set; }

    /// <summary>Hue of the current colour, 0 to 360.</summary>
    public Slider? HueBar { get; set; }

    /// <summary>The hex colour-code field.</summary>
    public TextField? HexField { get; set; }

    /// <summary>Swatch of the current colour.</summary>
    public Image? Swatch { get; set; }

    /// <summary>Puts the view's controls in step with the picker.</summary>
    public void Refresh()
    {
        if (_picker is null)
            return;
        var hsv = _picker.Hsv;
        Panel?.SetActive(_picker.IsShown);
        SquarePicture?.Hue = hsv.H;
        Square?.SetValue(new Vector2(hsv.S, hsv.V), notify: false);
        HueBar?.SetValue(hsv.H, notify: false);
        if (HexField is { IsFocused: false } field)
            field.Text = _picker.HexText;
        Swatch?.Color = _picker.CurrentColor;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_picker is not null)
            _picker.Changed -= Refresh;
    }
}
