/*
 * Builds the colour picker's controls under one full-screen shade and ties them to the picker in
 * both directions. Edits go from a control's callback into SetHsv or SetHexText; the picker's
 * Changed event then brings ColorPickerView.Refresh, which writes the colour back to the controls
 * with notify off, so the sliders do not trigger their callbacks again. Build creates the controls
 * first, then the callbacks, then the view, and hands the view its picker last.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Services.Layout;

namespace Clump.Services.ColorPicker;

/// <summary>Lays the picker's panel out on a 1080 × 1920 canvas rectangle: square, hue bar, swatch, hex field and a done button.</summary>
public static class ColorPickerViewBuilder
{
    /// <summary>The picker panel under <paramref name="screen"/>, hidden until the picker is shown; <paramref name="onDone"/> runs on the done button.</summary>
    public static ColorPickerView Build(RectTransform screen, DesktopColorPicker picker, Action onDone)
    {
        var shade = PanelParts.Fill(screen, "ColorPicker");
        PanelParts.Box(shade, new Rgba(0f, 0f, 0f, 0.45f));
        var card = PanelParts.Place(shade, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1260f));
        PanelParts.Box(card, PanelParts.Card);
        var top = new Vector2(0.5f, 1f);
        PanelParts.Text(PanelParts.Place(card, "Title", top, new Vector2(0f, -75f), new Vector2(800f, 80f)), "Pick a colour", 60f, PanelParts.Ink);

        var squareRect = PanelParts.Place(card, "SaturationValue", top, new Vector2(0f, -500f), new Vector2(760f, 620f));
        var squarePicture = squareRect.SceneObject.AddComponent<SaturationValuePicture>();
        var square = squareRect.SceneObject.AddComponent<AreaSlider>();
        square.HandleRect = Ring(squareRect, 44f);

        var hueRect = PanelParts.Place(card, "Hue", top, new Vector2(0f, -900f), new Vector2(760f, 70f));
        hueRect.SceneObject.AddComponent<HueBarPicture>();
        var hue = hueRect.SceneObject.AddComponent<Slider>();
        // Hue is kept in degrees, so the bar's value passes to and from Hsv.H without scaling.
        hue.MaxValue = 360f;
        hue.HandleRect = Notch(hueRect);

        var swatchRect = PanelParts.Place(card, "Current", top, new Vector2(-270f, -1040f), new Vector2(220f, 110f));
        PanelParts.Box(swatchRect, new Rgba(0.05f, 0.05f, 0.07f));
        // The inner box is what Refresh recolours; the dark box behind it stays visible as a
        // 6-unit border.
        var swatch = PanelParts.Box(Inset(swatchRect, 6f), Rgba.White);

        var fieldRect = PanelParts.Place(card, "Hex", top, new Vector2(110f, -1040f), new Vector2(500f, 110f));
        PanelParts.Box(fieldRect, Rgba.White);
        var field = fieldRect.SceneObject.AddComponent<TextField>();
        field.FontSize = 60f;
        field.Placeholder = "#RRGGBB";

        var done = PanelParts.Place(card, "Done", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(400f, 110f));
        PanelParts.Button(done, "Done", 56f, PanelParts.Accent, onDone);

        // Each callback reads the picker's colour when it runs and replaces only its own parts: at
        // hue 200, dragging to (0.5, 0.8) gives H 200, S 0.5, V 0.8.
        square.OnChange.Add(v => picker.SetHsv(picker.Hsv with { S = v.X, V = v.Y }));
        hue.OnChange.Add(h => picker.SetHsv(picker.Hsv with { H = h }));
        field.OnEndEdit.Add(picker.SetHexText);

        var view = shade.SceneObject.AddComponent<ColorPickerView>();
        view.Panel = shade.SceneObject;
        view.SquarePicture = squarePicture;
        view.Square = square;
        view.HueBar = hue;
        view.HexField = field;
        view.Swatch = swatch;
        // This setter refreshes at once, so it must follow the other assignments: a control set
        // later would keep its initial look until the next change, and a panel set later would not
        // be hidden yet.
        view.Picker = picker;
        return view;
    }

    private static RectTransform Inset(RectTransform parent, float by)
    {
        var inner = PanelParts.Fill(parent, "Inner");
        // The negative size shrinks the stretched child by the margin on both sides: 6 inside 220
        // × 110 leaves 208 × 98.
        inner.SizeDelta = new Vector2(-2f * by, -2f * by);
        return inner;
    }

    // A white ring with a dark edge reads on every colour of the square.
    private static RectTransform Ring(RectTransform area, float size)
    {
        var handle = PanelParts.Place(area, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(size, size));
        PanelParts.Box(handle, new Rgba(0.1f, 0.1f, 0.1f));
        PanelParts.Box(Inset(handle, 4f), Rgba.White);
        return handle;
    }

    private static RectTransform Notch(RectTransform bar)
    {
        // At 100 units the handle is taller than the 70-unit bar, so it stands out beyond it.
        var handle = PanelParts.Place(bar, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(22f, 100f));
        PanelParts.Box(handle, new Rgba(0.1f, 0.1f, 0.1f));
        PanelParts.Box(Inset(handle, 5f), Rgba.White);
        return handle;
    }
}
