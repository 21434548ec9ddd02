using Clump.Engine.Ui;
using Clump.Game.Shop;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.Scenes;

/// <summary>Puts the shop into the game scene: the panel and popup over the interface, opened by the interface's shop button.</summary>
internal static class GameShopBuilder
{
    public static ShopPanelController Build(RectTransform screen, GameManager game, IPublisherServices publisher)
    {
        var ui = game.UiManger!;
        var shop = ShopPanelBuilder.Build(screen, game.shopdata, ui.localizationController?.localData, publisher);
        ui.ShopPanelObject = shop.SceneObject;
        return shop;
    }
}
