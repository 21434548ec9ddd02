using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;

namespace Clump.Game.Scenes;

/// <summary>Small helpers that place interface elements the way the scene builders lay them out.</summary>
internal static class UiParts
{
    /// <summary>A child rectangle of <paramref name="size"/> pinned at the anchor point <paramref name="anchor"/> and offset by <paramref name="position"/>.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var rect = parent.CreateChild(name, active);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child rectangle that covers the whole parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name, bool active = true)
    {
        var rect = parent.CreateChild(name, active);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static T Text<T>(RectTransform rect, string text, float size, Rgba colour) where T : Label, new()
    {
        var label = rect.SceneObject.AddComponent<T>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.ShrinkToFit = true;
        return label;
    }

    public static Image Picture(RectTransform rect, Rgba colour)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    public static Button Tap(RectTransform rect, Action onClick)
    {
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A screen-wide tap area: the tap key's default action, never a stop of the key focus.</summary>
    public static Button TapAnywhere(RectTransform rect, Action onClick)
    {
        var button = Tap(rect, onClick);
        button.KeyFocusable = false;
        button.IsDefaultAction = true;
        return button;
    }

    /// <summary>A picture showing one of the built-in sprites, tinted.</summary>
    public static Image Icon(RectTransform rect, string sprite, Rgba colour)
    {
        var image = Picture(rect, colour);
        image.Sprite = new Sprite(sprite);
        return image;
    }

    /// <summary>
    /// A bar with round ends that covers its parent (the full height, <paramref name="height"/> high): two half-disc
    /// caps and a body between them that do not overlap, so that see-through colours stay even. Its rectangle is returned.
    /// </summary>
    public static RectTransform Pill(RectTransform parent, string name, float height, Rgba colour)
    {
        var half = height / 2f;
        var bar = Fill(parent, name);
        var left = bar.CreateChild("CapL");
        left.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        left.SizeDelta = new Vector2(half, 0f);
        left.AnchoredPosition = new Vector2(half / 2f, 0f);
        Icon(left, "Sprites/CapLeft", colour);
        var body = bar.CreateChild("Body");
        body.SetAnchors(Vector2.Zero, Vector2.One);
        body.SizeDelta = new Vector2(-height, 0f);
        Picture(body, colour);
        var right = bar.CreateChild("CapR");
        right.SetAnchors(new Vector2(1f, 0f), Vector2.One);
        right.SizeDelta = new Vector2(half, 0f);
        right.AnchoredPosition = new Vector2(-half / 2f, 0f);
        Icon(right, "Sprites/CapRight", colour);
        return bar;
    }
}
