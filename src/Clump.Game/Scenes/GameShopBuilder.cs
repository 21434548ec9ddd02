using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Shop;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.Scenes;

/// <summary>Puts the shop into the game scene: the panel and popup over the interface, and in the "SkinSystem" cohort the shop button on the start screen.</summary>
internal static class GameShopBuilder
{
    private static readonly Rgba ShopColour = new(1f, 0.55f, 0.2f);

    public static ShopPanelController Build(RectTransform screen, GameManager game, IPublisherServices publisher)
    {
        var ui = game.UiManger!;
        var shop = ShopPanelBuilder.Build(screen, game.shopdata, ui.localData, publisher);
        if (publisher.Cohort == Cohorts.SkinSystem && ui.gamemainRootObject?.GetComponent<RectTransform>() is { } start)
        {
            var button = UiParts.Place(start, "Shop", new Vector2(1f, 1f), new Vector2(-110f, -330f), new Vector2(170f, 170f));
            UiParts.Picture(button, ShopColour).Sprite = new Sprite("Sprites/RoundRect");
            UiParts.Picture(UiParts.Place(button, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 110f)), Rgba.White).Sprite = new Sprite("Sprites/Shop");
            UiParts.Tap(button, () => shop.SceneObject.SetActive(true));
        }
        return shop;
    }
}
