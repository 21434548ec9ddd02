/*
 * Builds the shop panel and its purchase popup, and fills a ShopPanelController with everything it
 * has to reach. Build lays out the header, then one page of item buttons for balls and one for
 * backgrounds, then the tabs that switch between them. Each item button is added to the
 * controller's list for its type in icon order, and its tap reports a number counted from 1.
 * Missing shop data gives empty pages, and missing texts fall back to English captions.
 */
using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.Shop;
using Clump.Services.Publisher;

namespace Clump.Game.Scenes;

/// <summary>
/// Lays out the shop panel on a canvas: the card with the gem balance, the two tabs with their scrolling grids of
/// item buttons, the random unlock and the close button, and the purchase popup above it. The panel starts hidden.
/// </summary>
internal static class ShopPanelBuilder
{
    /// <summary>
    /// BuildItem centres the grid with (column - 1), which holds for three columns; a different
    /// count needs that formula changed too.
    /// </summary>
    private const int Columns = 3;
    private static readonly Vector2 ItemSize = new(270f, 320f);
    private static readonly Rgba Shade = new(0.02f, 0.05f, 0.12f, 0.6f);
    private static readonly Rgba Card = new(0.93f, 0.95f, 0.99f);
    private static readonly Rgba Header = new(0.16f, 0.3f, 0.56f);
    private static readonly Rgba ForSale = new(0.78f, 0.84f, 0.93f);
    private static readonly Rgba PriceTag = new(0.16f, 0.3f, 0.56f);
    private static readonly Rgba Badge = new(0.3f, 0.78f, 0.42f);
    private static readonly Rgba TabColour = new(0.75f, 0.8f, 0.9f);
    private static readonly Rgba ActiveTab = new(0.16f, 0.3f, 0.56f);

    /// <summary>
    /// The popup is a sibling of the panel, built after it: it is drawn above the panel and is
    /// shown or hidden independently.
    /// </summary>
    public static ShopPanelController Build(RectTransform screen, ShopData? shop, LocalizateData? texts, IPublisherServices publisher)
    {
        var panel = UiParts.Fill(screen, "ShopPanel", active: false);
        UiParts.Picture(panel, Shade);
        var controller = panel.SceneObject.AddComponent<ShopPanelController>();
        controller.shopdata = shop;
        controller.localizateData = texts;
        controller.Publisher = publisher;

        var card = UiParts.Place(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1000f, 1560f));
        UiParts.Picture(card, Card).Sprite = new Sprite("Sprites/RoundRect");
        BuildHeader(card, controller, texts);
        // Without shop data, or without its icon array, the page gets an empty list and still has
        // its scroll view.
        var ballPage = BuildPage(card, "BallPage", shop?.ballIconSprites ?? [], ShopBuyPopup.ShopType.Ball, controller, shop, withRandom: true, texts);
        var bgPage = BuildPage(card, "BGPage", shop?.BGIconSprites ?? [], ShopBuyPopup.ShopType.BG, controller, shop, withRandom: false, texts);
        controller.BallScrolTapObject = ballPage.SceneObject;
        controller.BGScrollTapObject = bgPage.SceneObject;
        // The page is hidden after it is built, to match the tabs, where the ball tab starts on.
        bgPage.SceneObject.SetActive(false);
        BuildTabs(card, controller, texts);

        controller.shopPopup = ShopPopupBuilder.Build(screen, texts);
        return controller;
    }

    private static void BuildHeader(RectTransform card, ShopPanelController controller, LocalizateData? texts)
    {
        // The header is 190 high with its centre at -95, so its top edge meets the card's.
        var header = UiParts.Place(card, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(1000f, 190f));
        UiParts.Picture(header, Header).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Text<Label>(UiParts.Place(header, "Title", new Vector2(0f, 0.5f), new Vector2(220f, 0f), new Vector2(360f, 110f)), "SHOP", 84f, Rgba.White);
        var gems = UiParts.Place(header, "Gems", new Vector2(0.5f, 0.5f), new Vector2(110f, 0f), new Vector2(330f, 110f));
        UiParts.Picture(gems, new Rgba(0f, 0f, 0f, 0.25f)).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Picture(UiParts.Place(gems, "GemIcon", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(90f, 90f)), Rgba.White).Sprite = new Sprite("Sprites/Gem");
        controller.gemCountLabel = UiParts.Text<RichLabel>(UiParts.Place(gems, "GemCount", new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 90f)), "0", 60f, Rgba.White);
        var close = UiParts.Place(header, "Close", new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(120f, 120f));
        UiParts.Picture(close, new Rgba(0.9f, 0.3f, 0.3f)).Sprite = new Sprite("Sprites/Circle");
        UiParts.Picture(UiParts.Place(close, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)), Rgba.White).Sprite = new Sprite("Sprites/Close");
        UiParts.Tap(close, controller.OnClosePanel);
    }

    private static void BuildTabs(RectTransform card, ShopPanelController controller, LocalizateData? texts)
    {
        var group = card.SceneObject.AddComponent<ToggleGroup>();
        controller.skinTabLabel = Tab(card, group, "BallTab", -240f, Caption(texts?.SkinString, "ball skin"), on: true, controller.OnBallTapClick);
        controller.BGTabLabel = Tab(card, group, "BGTab", 240f, Caption(texts?.BGString, "background"), on: false, controller.OnBGTapClick);
        // The ball tab's handler doesn't run during building, so its label is given the selected
        // colour here.
        controller.skinTabLabel.Color = controller.tapselectColor;
    }

    /// <summary>
    /// Blank text falls back as well as null, which a plain ?? would not do.
    /// </summary>
    private static string Caption(string? text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;

    /// <summary>
    /// The x is measured from the card's middle: at -240 and 240 the tabs, 460 wide, leave 20
    /// between them.
    /// </summary>
    private static Label Tab(RectTransform card, ToggleGroup group, string name, float x, string caption, bool on, Action<bool> onChange)
    {
        var rect = UiParts.Place(card, name, new Vector2(0.5f, 1f), new Vector2(x, -270f), new Vector2(460f, 120f));
        UiParts.Picture(rect, TabColour).Sprite = new Sprite("Sprites/RoundRect");
        // The lit background is made before the caption, so the text stays on top of it in both
        // states.
        var lit = UiParts.Fill(rect, "Active");
        UiParts.Picture(lit, ActiveTab).Sprite = new Sprite("Sprites/RoundRect");
        var label = UiParts.Text<Label>(UiParts.Fill(rect, "Caption"), caption, 50f, Rgba.White);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        // The starting state is set before the handler is added, so onChange can't be called by
        // it.
        toggle.IsOn = on;
        toggle.Checkmark = lit.SceneObject;
        toggle.Group = group;
        toggle.OnChange.Add(onChange);
        return label;
    }

    /// <summary>
    /// Makes one tab's page: a scroll view, its content sized to the number of icons, and one
    /// button per icon.
    /// </summary>
    private static RectTransform BuildPage(RectTransform card, string name, Sprite[] icons, ShopBuyPopup.ShopType type,
        ShopPanelController controller, ShopData? shop, bool withRandom, LocalizateData? texts)
    {
        var page = UiParts.Fill(card, name);
        // The window starts under the tabs; the ball page leaves room below it for the random unlock.
        var height = withRandom ? 900f : 1100f;
        // The position is the window's centre, so half the height is subtracted to keep the top at
        // -370 for both pages. The ball window ends at -1270 and the background window at -1470,
        // on a card 1560 high.
        var window = UiParts.Place(page, "ScrollView", new Vector2(0.5f, 1f), new Vector2(0f, -370f - height / 2f), new Vector2(900f, height));
        var scroll = window.SceneObject.AddComponent<ScrollView>();
        var content = window.CreateChild("Content");
        // Anchored along the whole top edge with the pivot at the top: a width delta of 0 means as
        // wide as the window, and extra rows extend the content downwards.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        // Division rounded up, so a partly filled row counts: 7 icons give 9 / 3 = 3 rows, 6 give
        // 8 / 3 = 2, and none give 0.
        var rows = (icons.Length + Columns - 1) / Columns;
        // A row takes 320 plus a gap of 30, and 20 is added for the top margin: 3 rows make 1070.
        // It has to match the spacing in BuildItem, or the last row is cut off or followed by
        // empty space.
        content.SizeDelta = new Vector2(0f, rows * (ItemSize.Y + 30f) + 20f);
        scroll.Content = content;
        for (var i = 0; i < icons.Length; i++)
        {
            var button = BuildItem(content, i, icons[i], type, controller, shop);
            (type == ShopBuyPopup.ShopType.Ball ? controller.ballButtonList : controller.BGButtonList).Add(button);
        }
        if (withRandom)
            BuildRandom(page, controller, texts);
        return page;
    }

    /// <summary>
    /// Runs once per icon, and icons come from the shop data, so shop is not null here in practice.
    /// </summary>
    private static BallBtn BuildItem(RectTransform content, int i, Sprite icon, ShopBuyPopup.ShopType type, ShopPanelController controller, ShopData? shop)
    {
        var column = i % Columns;
        var row = i / Columns;
        var item = content.CreateChild($"Item{i + 1}");
        item.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        item.Pivot = new Vector2(0.5f, 1f);
        item.SizeDelta = ItemSize;
        // Index 4 is column 1, row 1: x = 0 and y = -20 - 350 = -370. The columns are centred at
        // -300, 0 and 300, so the grid is 870 wide inside a window of 900.
        item.AnchoredPosition = new Vector2((column - 1) * (ItemSize.X + 30f), -20f - row * (ItemSize.Y + 30f));
        var background = UiParts.Picture(item, ForSale);
        background.Sprite = new Sprite("Sprites/RoundRect");
        var picture = UiParts.Picture(UiParts.Place(item, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(200f, 200f)), Rgba.White);
        picture.Sprite = icon;

        var price = UiParts.Place(item, "Price", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 70f));
        UiParts.Picture(price, PriceTag).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Picture(UiParts.Place(price, "GemIcon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(56f, 56f)), Rgba.White).Sprite = new Sprite("Sprites/Gem");
        var cost = UiParts.Text<Label>(UiParts.Place(price, "Cost", new Vector2(0.5f, 0.5f), new Vector2(25f, 0f), new Vector2(150f, 60f)), "0", 44f, Rgba.White);

        // Takes the same place as the price tag and starts hidden; the button gets both objects,
        // so that it can show one instead of the other.
        var owned = UiParts.Place(item, "Owned", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 60f), active: false);
        UiParts.Text<Label>(owned, "OWNED", 40f, new Rgba(0.35f, 0.42f, 0.55f));
        var badge = UiParts.Place(item, "Selected", new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(90f, 90f), active: false);
        UiParts.Picture(badge, Badge).Sprite = new Sprite("Sprites/Circle");
        UiParts.Picture(UiParts.Place(badge, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f)), Rgba.White).Sprite = new Sprite("Sprites/Check");

        var button = item.SceneObject.AddComponent<BallBtn>();
        button.shoptype = type;
        button.shopdata = shop;
        button.BGImage = background;
        button.iconImage = picture;
        button.CostLabel = cost;
        button.costObject = price.SceneObject;
        button.ownedObject = owned.SceneObject;
        button.selectBadgeObject = badge.SceneObject;
        // The number is the icon's index plus 1, so the first icon reports "1". Balls and
        // backgrounds are numbered separately, which is why each type has its own handler.
        var number = (i + 1).ToString(CultureInfo.InvariantCulture);
        UiParts.Tap(item, type == ShopBuyPopup.ShopType.Ball ? () => controller.OnBallBtnClick(number) : () => controller.OnBGBtnClick(number));
        return button;
    }

    /// <summary>
    /// Lies in the space the shorter ball window leaves free: it covers 45 to 195 above the card's
    /// bottom edge, and the window ends 290 above it.
    /// </summary>
    private static void BuildRandom(RectTransform page, ShopPanelController controller, LocalizateData? texts)
    {
        var random = UiParts.Place(page, "RandomSkin", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(620f, 150f));
        UiParts.Picture(random, new Rgba(0.56f, 0.36f, 0.95f)).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Picture(UiParts.Place(random, "Video", new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(100f, 100f)), Rgba.White).Sprite = new Sprite("Sprites/Video");
        controller.RandomSkinLabel = UiParts.Text<Label>(UiParts.Place(random, "Caption", new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(460f, 110f)),
            texts?.RandomSkinString ?? "RANDOM SKIN", 58f, Rgba.White);
        UiParts.Tap(random, controller.OnRandomBallClick);
        controller.RandomButtonObject = random.SceneObject;
    }
}
