using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;
using Clump.Game.Tween;
using Clump.Game.Ui;

namespace Clump.Game.Shop;

/// <summary>
/// The shop's popup: the confirmation window that offers an item for its price in gems, and the announcement
/// window that shows an item just bought or unlocked. Both slide in and out; a purchase hands the item to the
/// shop panel, which marks it owned and selected.
/// </summary>
public sealed class ShopBuyPopup : Component
{
    private static readonly Vector3 OnScreen = Vector3.Zero;
    private static readonly Vector3 Below = new(0f, -2000f, 0f);
    private static readonly Vector3 Above = new(0f, 2000f, 0f);

    private int cost;
    private int index;

    /// <summary>The two kinds of shop item.</summary>
    public enum ShopType
    {
        /// <summary>A ball skin.</summary>
        Ball = 0,

        /// <summary>A background.</summary>
        BG = 1,
    }

    /// <summary>The confirmation window; the buy button sits inside it.</summary>
    public SceneObject? PopupWindowObject;

    /// <summary>Item picture in the confirmation window.</summary>
    public Image? iconImage;

    /// <summary>The purchase question.</summary>
    public Label? descriptionText;

    /// <summary>Caption of the cancel button.</summary>
    public Label? CancelBtnText;

    /// <summary>The price.</summary>
    public Label? buyCostText;

    /// <summary>Kind of the item on offer or just announced.</summary>
    public ShopType shoptype;

    /// <summary>The announcement window.</summary>
    public SceneObject? BuyCompleteObject;

    /// <summary>Item picture in the announcement window.</summary>
    public Image? BuyCompleteIcon;

    /// <summary>Caption of the announcement window.</summary>
    public Label? BuyCompleteLabel;

    /// <summary>Offers item <paramref name="_index"/> for <paramref name="_cost"/> gems; the window rises from below.</summary>
    public void PopupOpen(int _index, string description, int _cost, Sprite iconsprite, ShopType _shoptype)
    {
        if (ShopPanelController.Instance?.localizateData is { } texts && CancelBtnText is not null)
            CancelBtnText.Text = texts.CancelString;
        SceneObject.SetActive(true);
        cost = _cost;
        index = _index;
        if (descriptionText is not null)
            descriptionText.Text = description;
        if (iconImage is not null)
            iconImage.Sprite = iconsprite;
        if (buyCostText is not null)
            buyCostText.Text = cost.ToString(CultureInfo.InvariantCulture);
        if (PopupWindowObject is not null)
        {
            PopupWindowObject.Transform.LocalPosition = Below;
            Tweens.PositionEase(PopupWindowObject, EaseType.EaseOutBack, OnScreen, 0.5f, isLocal: true, isRigidbody: false);
        }
        shoptype = _shoptype;
    }

    /// <summary>The cancel button: the window slides down and the popup hides.</summary>
    public void PopupClose()
    {
        if (PopupWindowObject is not null)
            Tweens.PositionEase(PopupWindowObject, EaseType.EaseOutBack, Below, 0.3f, isLocal: true, isRigidbody: false, CloseTweenEnd);
    }

    /// <summary>The buy button: with enough gems the price is paid and the item announced; with too few nothing happens.</summary>
    public void BuyBTNClick()
    {
        var balance = SaveKeys.GemCount.Read(Runtime.Settings);
        if (balance < cost)
            return;
        // The window leaves at once, taking its buy button out of reach of a second tap.
        if (PopupWindowObject is not null)
            PopupWindowObject.Transform.LocalPosition = Below;
        Announce(iconImage?.Sprite);
        SaveKeys.GemCount.Write(Runtime.Settings, balance - cost);
        ShopPanelController.Instance?.PopupBuyComplete(shoptype, index);
    }

    /// <summary>Announces ball skin <paramref name="_index"/>, unlocked at random; no gems change.</summary>
    public void RandomBuyComplete(int _index, Sprite iconsprite)
    {
        var texts = GameManager.Instance is { IsDestroyed: false } ? UIManager.Instance?.localizationController?.localData
            : MainMenuManager.Instance is { IsDestroyed: false } menu ? menu.localData : null;
        if (texts is not null && BuyCompleteLabel is not null)
            BuyCompleteLabel.Text = texts.UnlockedString;
        SceneObject.SetActive(true);
        if (PopupWindowObject is not null)
            PopupWindowObject.Transform.LocalPosition = Below;
        index = _index;
        shoptype = ShopType.Ball;
        Announce(iconsprite);
        ShopPanelController.Instance?.PopupBuyComplete(ShopType.Ball, _index);
    }

    private TweenManager Tweens => TweenManager.GetSharedInstance(Scene);

    private void Announce(Sprite? icon)
    {
        if (BuyCompleteObject is null)
            return;
        BuyCompleteObject.Transform.LocalPosition = Above;
        if (BuyCompleteIcon is not null)
            BuyCompleteIcon.Sprite = icon;
        BuyCompleteObject.SetActive(true);
        Tweens.PositionEase(BuyCompleteObject, EaseType.EaseOutBack, OnScreen, 0.5f, isLocal: true, isRigidbody: false, BuyCompleteTween);
    }

    private void CloseTweenEnd() => SceneObject.SetActive(false);

    private void BuyCompleteTween() => StartRoutine(LeaveAfterAWhile(), nameof(LeaveAfterAWhile));

    private IEnumerator<Wait> LeaveAfterAWhile()
    {
        yield return Wait.Seconds(1f);
        if (BuyCompleteObject is not null)
            Tweens.PositionEase(BuyCompleteObject, EaseType.EaseOutBack, Below, 0.5f, isLocal: true, isRigidbody: false, CloseTweenEnd);
    }
}
