namespace Clump.Game.Shop;

public sealed partial class ShopPanelController
{
    /// <summary>The random-unlock button: a rewarded video, when one is available, unlocks a ball skin not yet owned.</summary>
    public void OnRandomBallClick()
    {
        if (Publisher is { IsRewardedVideoAvailable: true } publisher)
            publisher.ShowRewardedVideo(RewardViedoRandomBallComplete);
    }

    private void RewardViedoRandomBallComplete(bool ison)
    {
        if (!ison)
            return;
        var locked = LockedBalls();
        // The button hides once nothing is left, so this only guards a tap that raced the last unlock.
        if (locked.Count == 0)
        {
            RandomButtonObject?.SetActive(false);
            return;
        }
        var k = locked[Runtime.Rng.Range(0, locked.Count)];
        Kind.Of(ShopBuyPopup.ShopType.Ball).State.For(k).Write(Runtime.Settings, 1);
        if (shopdata is { } shop && k - 1 < shop.ballIconSprites.Length)
            shopPopup?.RandomBuyComplete(k, shop.ballIconSprites[k - 1]);
        else
            PopupBuyComplete(ShopBuyPopup.ShopType.Ball, k);
        if (locked.Count == 1)
            RandomButtonObject?.SetActive(false);
    }

    private List<int> LockedBalls()
    {
        var locked = new List<int>();
        for (var k = 1; k <= ballButtonList.Count; k++)
        {
            if (!Kind.Of(ShopBuyPopup.ShopType.Ball).State.For(k).IsSet(Runtime.Settings))
                locked.Add(k);
        }
        return locked;
    }
}
