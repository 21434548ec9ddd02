using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Game.Shop;

/// <summary>One item button of the shop: its picture, its price while it is for sale, and the owned or selected look with the badge.</summary>
public sealed class BallBtn : Component
{
    /// <summary>Which list the button belongs to.</summary>
    public ShopBuyPopup.ShopType shoptype;

    /// <summary>The button background: the owned and selected looks.</summary>
    public Image? BGImage;

    /// <summary>The item's picture.</summary>
    public Image? iconImage;

    /// <summary>The price.</summary>
    public Label? CostLabel;

    /// <summary>The badge of the selected item.</summary>
    public SceneObject? selectBadgeObject;

    /// <summary>The price tag (price and gem picture), hidden with the price once the item is owned.</summary>
    public SceneObject? costObject;

    /// <summary>The "owned" mark of an owned item that is not selected.</summary>
    public SceneObject? ownedObject;

    /// <summary>The catalogue the button reads its sprites and prices from.</summary>
    public Data.ShopData? shopdata;

    /// <summary>The state the button shows.</summary>
    public ShopPanelController.ShopButtonState State { get; private set; }

    /// <summary>Shows item <paramref name="index"/> of the button's kind in <paramref name="state"/>.</summary>
    public void SetBtn(int index, ShopPanelController.ShopButtonState state)
    {
        State = state;
        var ball = shoptype == ShopBuyPopup.ShopType.Ball;
        switch (state)
        {
            case ShopPanelController.ShopButtonState.Buy:
                var costs = ball ? shopdata?.BallCostList : shopdata?.BGCostList;
                if (CostLabel is not null && costs is not null && index >= 1 && index <= costs.Length)
                    CostLabel.Text = costs[index - 1].ToString(CultureInfo.InvariantCulture);
                break;
            case ShopPanelController.ShopButtonState.Possession:
                if (BGImage is not null)
                {
                    BGImage.Sprite = ball ? shopdata?.ballPossessionSprite : shopdata?.BGProssessionSprite;
                    BGImage.Color = Rgba.White;
                }
                selectBadgeObject?.SetActive(false);
                HidePrice();
                ownedObject?.SetActive(true);
                break;
            default:
                if (BGImage is not null)
                {
                    BGImage.Sprite = ball ? shopdata?.ballSelectSprite : shopdata?.BGSelectSprite;
                    BGImage.Color = Rgba.White;
                }
                selectBadgeObject?.SetActive(true);
                HidePrice();
                ownedObject?.SetActive(false);
                break;
        }
    }

    private void HidePrice()
    {
        CostLabel?.SceneObject.SetActive(false);
        costObject?.SetActive(false);
    }
}
