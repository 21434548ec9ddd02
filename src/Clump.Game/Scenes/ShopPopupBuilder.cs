/*
 * Builds the two windows of the purchase popup under one shaded, inactive root and returns the
 * ShopBuyPopup that runs them. The confirmation window is parked below the screen and the
 * announcement above it, so showing either takes an active root and a move into view. The builder
 * leaves the icons and the question empty and gives their components to the popup, which can fill
 * them for the item at hand.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.Shop;

namespace Clump.Game.Scenes;

/// <summary>Lays out the purchase popup: the confirmation window with its buy and cancel buttons, and the announcement window. Both wait off screen.</summary>
internal static class ShopPopupBuilder
{
    private static readonly Rgba Shade = new(0.02f, 0.05f, 0.12f, 0.55f);
    private static readonly Rgba Window = new(0.97f, 0.98f, 1f);
    private static readonly Rgba Ink = new(0.15f, 0.2f, 0.32f);
    private static readonly Rgba Buy = new(0.3f, 0.78f, 0.42f);
    private static readonly Rgba Cancel = new(0.62f, 0.67f, 0.76f);

    /// <summary>
    /// Texts may be null; the cancel and unlocked captions then use their English defaults.
    /// </summary>
    public static ShopBuyPopup Build(RectTransform screen, LocalizateData? texts)
    {
        var root = UiParts.Fill(screen, "ShopPopup", active: false);
        UiParts.Picture(root, Shade);
        var popup = root.SceneObject.AddComponent<ShopBuyPopup>();

        var window = UiParts.Place(root, "PopupWindow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 1000f));
        UiParts.Picture(window, Window).Sprite = new Sprite("Sprites/RoundRect");
        // Overrides the centred position given to Place. The window is 1000 high, so at -2000 its
        // top is at -1500, well below the bottom edge of a 1920-high canvas at -960.
        window.Transform.LocalPosition = new Vector3(0f, -2000f, 0f);
        var halo = UiParts.Place(window, "Halo", new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(380f, 380f));
        UiParts.Picture(halo, new Rgba(0.85f, 0.9f, 1f)).Sprite = new Sprite("Sprites/Circle");
        // Shares the halo's anchor and offset and is made after it, so the icon lies centred on
        // the disc. Moving one means moving the other.
        popup.iconImage = UiParts.Picture(UiParts.Place(window, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(300f, 300f)), Rgba.White);
        var question = UiParts.Place(window, "Description", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(760f, 150f));
        popup.descriptionText = UiParts.Text<Label>(question, "", 56f, Ink);
        // The question can be longer than one line of its 760-wide box, so it is allowed to wrap.
        popup.descriptionText.Wrap = true;

        var buy = UiParts.Place(window, "Buy", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(560f, 150f));
        UiParts.Picture(buy, Buy).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Picture(UiParts.Place(buy, "GemIcon", new Vector2(0.5f, 0.5f), new Vector2(-110f, 0f), new Vector2(100f, 100f)), Rgba.White).Sprite = new Sprite("Sprites/Gem");
        popup.buyCostText = UiParts.Text<Label>(UiParts.Place(buy, "Cost", new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(260f, 110f)), "0", 72f, Rgba.White);
        UiParts.Tap(buy, popup.BuyBTNClick);

        var cancel = UiParts.Place(window, "Cancel", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 110f));
        UiParts.Picture(cancel, Cancel).Sprite = new Sprite("Sprites/RoundRect");
        popup.CancelBtnText = UiParts.Text<Label>(UiParts.Fill(cancel, "Caption"), texts?.CancelString ?? "CANCEL", 52f, Rgba.White);
        UiParts.Tap(cancel, popup.PopupClose);
        popup.PopupWindowObject = window.SceneObject;

        // Unlike the confirmation window, this one is also inactive, so it has to be activated as
        // well as moved.
        var done = UiParts.Place(root, "BuyComplete", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 760f), active: false);
        UiParts.Picture(done, Window).Sprite = new Sprite("Sprites/RoundRect");
        // Parked on the opposite side: at 2000 with a height of 760 its lower edge is at 1620,
        // above the canvas's top edge at 960.
        done.Transform.LocalPosition = new Vector3(0f, 2000f, 0f);
        var glow = UiParts.Place(done, "Halo", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(420f, 420f));
        UiParts.Picture(glow, new Rgba(1f, 0.9f, 0.5f)).Sprite = new Sprite("Sprites/Circle");
        popup.BuyCompleteIcon = UiParts.Picture(UiParts.Place(done, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(340f, 340f)), Rgba.White);
        popup.BuyCompleteLabel = UiParts.Text<Label>(UiParts.Place(done, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(700f, 120f)),
            texts?.UnlockedString ?? "UNLOCKED!", 80f, new Rgba(1f, 0.55f, 0.2f));
        popup.BuyCompleteObject = done.SceneObject;
        return popup;
    }
}
