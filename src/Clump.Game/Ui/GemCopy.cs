/*
 * Builds a second gem by hand under the source's parent, carrying over only its layout, scale,
 * sprite and colour, and returns it still inactive.
 */
using Clump.Engine.Ui;

namespace Clump.Game.Ui;

/// <summary>Makes a fresh gem beside a gem of the reward effect: same parent, rectangle, picture and start point, inactive.</summary>
internal static class GemCopy
{
    public static RandomGemEffect Of(RandomGemEffect gem)
    {
        var source = gem.SceneObject;
        var rect = source.GetComponent<RectTransform>();
        var parent = source.Transform.Parent?.Owner.GetComponent<RectTransform>();
        // A gem without a parent, or whose parent has no rectangle, also fails here, before
        // anything is created.
        if (rect is null || parent is null)
            throw new InvalidOperationException($"the reward gem '{source.Name}' is not an interface element");
        var copy = parent.CreateChild(source.Name, active: false);
        copy.SetAnchors(rect.AnchorMin, rect.AnchorMax);
        copy.Pivot = rect.Pivot;
        copy.SizeDelta = rect.SizeDelta;
        // Takes the gem's present place, not its beginPosition; the copy sets its own
        // beginPosition from this place when first active, so the source must be standing at its
        // start point.
        copy.AnchoredPosition = rect.AnchoredPosition;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (source.GetComponent<Image>() is { } picture)
        {
            var image = copy.SceneObject.AddComponent<Image>();
            image.Sprite = picture.Sprite;
            image.Color = picture.Color;
        }
        return copy.SceneObject.AddComponent<RandomGemEffect>();
    }
}
