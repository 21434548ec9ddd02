/*
 * Supplies an overlay's root and the pieces hung beneath it. Screen returns the canvas rectangle,
 * Place and Fill make child rectangles, and Picture, Text and Tap each add a component to the
 * object of the rectangle they are given.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Services.Layout;

namespace Clump.Services.Publisher;

/// <summary>Builds the publisher's own screens over the game: a canvas above every other, and its pictures, texts and buttons.</summary>
internal static class OverlayParts
{
    // Above anything the game draws.
    private const int OverlayOrder = 1000;

    public static RectTransform Screen(Scene scene, string name)
    {
        // The root starts inactive, so the caller can fill it before anything shows and must then
        // activate it, as PrivacyScreen.Open does last.
        var root = new SceneObject(scene, name, active: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = OverlayOrder;
        return canvas.Rect;
    }

    public static RectTransform Place(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        PanelParts.Place(parent, name, anchor, position, size);

    public static RectTransform Fill(RectTransform parent, string name) => PanelParts.Fill(parent, name);

    public static Image Picture(RectTransform rect, Rgba colour, string? sprite = null)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        if (sprite is not null)
            image.Sprite = new Sprite(sprite);
        return image;
    }

    public static Label Text(RectTransform rect, string text, float size, Rgba colour, bool wrap = false)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Wrap = wrap;
        // Wrapping and shrinking exclude each other: by default a text shrinks to its rectangle,
        // which suits titles and paths of unknown length.
        label.ShrinkToFit = !wrap;
        return label;
    }

    public static void Tap(RectTransform rect, Action onClick) => rect.SceneObject.AddComponent<Button>().OnClick.Add(onClick);
}
