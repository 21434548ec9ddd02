using System.Numerics;
using Clump.Engine.Core;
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
}
