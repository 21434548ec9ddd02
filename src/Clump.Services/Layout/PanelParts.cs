using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;

namespace Clump.Services.Layout;

/// <summary>The few shapes the stand-ins' own panels are made of: placed rectangles, filled boxes, texts and buttons.</summary>
internal static class PanelParts
{
    public static readonly Rgba Card = new(0.12f, 0.13f, 0.18f);
    public static readonly Rgba Raised = new(0.26f, 0.28f, 0.36f);
    public static readonly Rgba Accent = new(0.98f, 0.62f, 0.22f);
    public static readonly Rgba Ink = new(0.94f, 0.95f, 0.98f);

    private static readonly Sprite Rounded = new("Sprites/RoundRect");

    /// <summary>A child of <paramref name="size"/> pinned at <paramref name="anchor"/> of the parent, offset by <paramref name="position"/>.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child covering the whole parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Box(RectTransform rect, Rgba colour)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    public static Label Text(RectTransform rect, string text, float size, Rgba colour)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        return label;
    }

    /// <summary>A raised, round-cornered button with a centred caption.</summary>
    public static Button Button(RectTransform rect, string caption, float size, Rgba colour, Action onClick)
    {
        Box(rect, colour).Sprite = Rounded;
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        Text(Fill(rect, "Label"), caption, size, Ink);
        return button;
    }
}
