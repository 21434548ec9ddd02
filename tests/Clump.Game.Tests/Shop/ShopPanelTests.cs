/*
 * Exercises the shop panel inside the main menu: ownership, purchases, the random unlock, the tabs
 * and closing. OpenShop starts a menu with the given settings and opens the shop through the
 * menu's own click handler; the tests then call the panel's handlers or tap screen positions, and
 * read back labels and saved keys. Item numbers start at 1 but the button lists at 0, so item 3 is
 * ballButtonList[2]. The popup moves on game time, so tests let seconds pass before they tap it or
 * expect it to be gone.
 */
using System.Numerics;
using Clump.Engine.Storage;
using Clump.Engine.Ui;
using Clump.Game.SavedState;
using Clump.Game.Shop;
using Clump.Game.Tests.Menus;
using State = Clump.Game.Shop.ShopPanelController.ShopButtonState;

namespace Clump.Game.Tests.Shop;

public class ShopPanelTests
{
    /// <summary>
    /// The video flag decides whether the publisher has a rewarded video to offer, without which
    /// the random unlock gives nothing.
    /// </summary>
    private static MenuFixture OpenShop(Action<SettingsStore>? settings = null, bool video = true)
    {
        var menu = MenuFixture.Start(settings: settings, publisher: p => p.IsRewardedVideoAvailable = video);
        menu.Menu.OnSkinClick();
        menu.Step();
        return menu;
    }

    private static void Tap(MenuFixture menu, SceneObjectPath target)
    {
        // Rect steps a frame before it measures, so the tap goes to the centre of the current
        // layout.
        var rect = target.Rect(menu);
        menu.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    [Fact]
    public void The_first_opening_owns_and_selects_item_one_of_each_kind_and_prices_the_rest()
    {
        using var menu = OpenShop();
        var shop = menu.Shop;

        // No settings were given, so the opening itself has to make item 1 of both kinds owned and
        // selected.
        Assert.Equal(State.Select, shop.ballButtonList[0].State);
        Assert.Equal(State.Select, shop.BGButtonList[0].State);
        Assert.True(shop.ballButtonList[0].selectBadgeObject!.ActiveSelf);
        Assert.Equal(1, SaveKeys.BallState.For(1).Read(menu.Settings));
        Assert.Equal(1, SaveKeys.BGState.For(1).Read(menu.Settings));
        Assert.All(shop.ballButtonList.Skip(1), b => Assert.Equal(State.Buy, b.State));
        Assert.Equal("200", shop.ballButtonList[1].CostLabel!.Text);
        Assert.Equal("500", shop.BGButtonList[1].CostLabel!.Text);
        Assert.True(shop.ballButtonList[1].CostLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_owned_item_selects_and_saves_it_at_once()
    {
        // A stored 1 means owned. Ball 3 is owned but not selected, which shows as Possession;
        // without this entry it would show as Buy.
        using var menu = OpenShop(s => SaveKeys.BallState.For(3).Write(s, 1));
        var shop = menu.Shop;
        Assert.Equal(State.Possession, shop.ballButtonList[2].State);

        shop.OnBallBtnClick("3");

        Assert.Equal(3, SaveKeys.BallSelect.Read(menu.Settings));
        Assert.Equal(State.Select, shop.ballButtonList[2].State);
        // Only one ball stays selected: item 1 falls back to owned and loses its badge.
        Assert.Equal(State.Possession, shop.ballButtonList[0].State);
        Assert.False(shop.ballButtonList[0].selectBadgeObject!.ActiveSelf);
        Assert.False(shop.shopPopup!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The price is 200, so 1000 leaves 800, a balance of exactly 200 is enough and leaves 0, and
    /// 199 buys nothing and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1000, 800, true)]
    [InlineData(200, 0, true)]
    [InlineData(199, 199, false)]
    public void Buying_pays_the_price_when_the_balance_covers_it(int balance, int after, bool bought)
    {
        using var menu = OpenShop(s => SaveKeys.GemCount.Write(s, balance));
        var shop = menu.Shop;
        shop.OnBallBtnClick("2");
        // Gives the window time to slide into place, so the tap below finds the button where it
        // comes to rest.
        menu.Seconds(0.6f);
        var popup = shop.shopPopup!;
        Assert.Equal("200", popup.buyCostText!.Text);

        Tap(menu, new SceneObjectPath(popup.PopupWindowObject!, "Buy"));

        Assert.Equal(after, SaveKeys.GemCount.Read(menu.Settings));
        Assert.Equal(bought ? 1 : 0, SaveKeys.BallState.For(2).Read(menu.Settings));
        Assert.Equal(bought ? 2 : 1, SaveKeys.BallSelect.Read(menu.Settings));
        Assert.Equal(bought ? State.Select : State.Buy, shop.ballButtonList[1].State);
        // A purchase moves the window 2000 units down within the tap; a refused one leaves it
        // where it was, still open.
        Assert.Equal(bought ? new Vector3(0f, -2000f, 0f) : Vector3.Zero, popup.PopupWindowObject!.Transform.LocalPosition);
        Assert.Equal(after.ToString(), shop.gemCountLabel!.Text);
        Assert.Equal(after.ToString(), menu.Menu.gemLabel!.Text);
    }

    [Fact]
    public void After_a_buy_the_buy_button_is_out_of_reach_and_the_announcement_comes_and_goes()
    {
        using var menu = OpenShop(s => SaveKeys.GemCount.Write(s, 1000));
        var shop = menu.Shop;
        shop.OnBallBtnClick("2");
        menu.Seconds(0.6f);
        var popup = shop.shopPopup!;
        var buy = new SceneObjectPath(popup.PopupWindowObject!, "Buy").Rect(menu);
        // Measured once, before the purchase moves the window. Asking for the rectangle again
        // would follow the button to its new place, and the second tap would test nothing.
        var at = new Vector2(buy.X + buy.Width / 2f, buy.Y + buy.Height / 2f);
        menu.Tap(at);
        // The second tap lands on the same spot and must not pay again: 1000 - 200 = 800, not 600.
        menu.Tap(at);
        Assert.Equal(800, SaveKeys.GemCount.Read(menu.Settings));
        Assert.Equal("800", menu.Menu.gemLabel!.Text);

        var done = popup.BuyCompleteObject!.Transform;
        // After 0.5 s the announcement has arrived at height 0, to one decimal place. After about
        // 1.5 s the popup is still open, and after about 2.1 s it is hidden.
        menu.Seconds(0.5f);
        Assert.Equal(0f, done.LocalPosition.Y, 1);
        menu.Seconds(1f);
        Assert.True(popup.SceneObject.ActiveSelf);
        menu.Seconds(0.6f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_price_of_zero_always_succeeds()
    {
        using var menu = OpenShop();
        var popup = menu.Shop.shopPopup!;
        // Opened directly, past the catalogue's price. The balance is 0 as well, so this is the
        // case where price and balance are equal at zero: the ball is bought and the balance stays
        // 0.
        popup.PopupOpen(5, "free?", 0, menu.Shop.shopdata!.ballIconSprites[4], ShopBuyPopup.ShopType.Ball);
        popup.BuyBTNClick();
        Assert.Equal(1, SaveKeys.BallState.For(5).Read(menu.Settings));
        Assert.Equal(0, SaveKeys.GemCount.Read(menu.Settings));
    }

    [Fact]
    public void Cancel_slides_the_window_down_and_hides_the_popup()
    {
        using var menu = OpenShop();
        var popup = menu.Shop.shopPopup!;
        // Background 4 is not owned, so the click opens the popup rather than selecting it.
        menu.Shop.OnBGBtnClick("4");
        menu.Seconds(0.6f);
        Assert.Equal("Do you want to buy this background ?", popup.descriptionText!.Text);
        popup.PopupClose();
        // The popup has to stay visible while the window slides: still shown 0.2 s after closing,
        // hidden after about 0.4 s.
        menu.Seconds(0.2f);
        Assert.True(popup.SceneObject.ActiveSelf);
        menu.Seconds(0.2f);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0, SaveKeys.BGState.For(4).Read(menu.Settings));
    }

    [Fact]
    public void The_random_unlock_takes_the_last_locked_skin_and_then_hides()
    {
        using var menu = OpenShop(s =>
        {
            // Of the twelve balls only 4 and 9 stay locked, so the first unlock may give either
            // one and the second must give the other.
            for (var k = 1; k <= 12; k++)
                SaveKeys.BallState.For(k).Write(s, k == 4 || k == 9 ? 0 : 1);
        });
        var shop = menu.Shop;
        shop.OnRandomBallClick();
        var first = SaveKeys.BallSelect.Read(menu.Settings);
        Assert.Contains(first, new[] { 4, 9 });
        Assert.True(shop.RandomButtonObject!.ActiveSelf);
        Assert.Equal(State.Select, shop.ballButtonList[first - 1].State);

        // Outlasts the announcement of the first unlock, so the second one starts with the popup
        // closed.
        menu.Seconds(2.5f);
        shop.OnRandomBallClick();
        Assert.Equal(first == 4 ? 9 : 4, SaveKeys.BallSelect.Read(menu.Settings));
        Assert.False(shop.RandomButtonObject.ActiveSelf);
        Assert.Equal(0, SaveKeys.GemCount.Read(menu.Settings));
        Assert.Equal("UNLOCKED!", shop.shopPopup!.BuyCompleteLabel!.Text);

        // With no ball left to unlock, a further call must leave the selection as it is.
        shop.OnRandomBallClick();
        Assert.Equal(first == 4 ? 9 : 4, SaveKeys.BallSelect.Read(menu.Settings));
    }

    [Fact]
    public void With_nothing_left_to_unlock_the_random_button_is_hidden_on_opening()
    {
        using var menu = OpenShop(s =>
        {
            for (var k = 1; k <= 12; k++)
                SaveKeys.BallState.For(k).Write(s, 1);
        });
        Assert.False(menu.Shop.RandomButtonObject!.ActiveSelf);
    }

    [Fact]
    public void An_unearned_video_or_none_at_all_unlocks_nothing()
    {
        using var menu = OpenShop(video: false);
        menu.Shop.OnRandomBallClick();
        // Range takes a start and a count, so this covers items 2 to 12. Item 1 is left out
        // because opening the shop already makes it owned.
        Assert.All(Enumerable.Range(2, 11), k => Assert.Equal(0, SaveKeys.BallState.For(k).Read(menu.Settings)));
    }

    /// <summary>
    /// One number below the first item, one past the twelfth, and a text that is no number at all.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("13")]
    [InlineData("two")]
    public void An_item_number_outside_the_catalogue_is_logged_and_ignored(string index)
    {
        using var menu = OpenShop();
        menu.Shop.OnBallBtnClick(index);
        Assert.False(menu.Shop.shopPopup!.SceneObject.ActiveSelf);
        Assert.Contains(menu.Log.Lines, l => l.Contains($"shop item '{index}'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tabs_switch_pages_and_closing_in_the_menu_only_hides_the_panel()
    {
        using var menu = OpenShop(s => SaveKeys.BallState.For(3).Write(s, 1));
        var shop = menu.Shop;
        // The tap goes to the label's parent, and "." makes that object itself the target.
        Tap(menu, new SceneObjectPath(shop.BGTabLabel!.SceneObject.Transform.Parent!.Owner, "."));
        Assert.True(shop.BGScrollTapObject!.ActiveSelf);
        Assert.False(shop.BallScrolTapObject!.ActiveSelf);
        Assert.Equal(shop.tapselectColor, shop.BGTabLabel.Color);

        // A new choice makes the shop of a running stage reload its scene on closing; in the menu
        // the same steps must leave MainScene in place.
        shop.OnBallBtnClick("3");
        shop.OnClosePanel();
        menu.Step();
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Equal("MainScene", menu.Runtime.Scene.Name);
    }

    [Fact]
    public void The_menu_captions_come_from_the_menu_texts()
    {
        using var menu = OpenShop();
        Assert.Equal("RANDOM SKIN", menu.Shop.RandomSkinLabel!.Text);
        Assert.Equal("background", menu.Shop.BGTabLabel!.Text);
    }

    /// <summary>A child of an object by path ("." for the object itself) whose laid-out rectangle a tap aims at.</summary>
    private sealed record SceneObjectPath(Clump.Engine.Core.SceneObject Root, string Path)
    {
        public UiRect Rect(MenuFixture menu)
        {
            // The step brings the layout up to date, since a rectangle read right after a change
            // could still be the old one.
            menu.Step();
            var o = Path == "." ? Root : Root.Find(Path)!;
            return o.GetComponent<RectTransform>()!.ScreenRect;
        }
    }
}
