/*
 * Checks the shop as it is opened from a stage, where closing it can reload the scene. Both tests
 * start a stage in the skin cohort, take the panel from the current scene and step a frame after
 * their actions before looking at the result.
 */
using Clump.Game.SavedState;
using Clump.Game.Shop;
using Clump.Game.StagePlay;
using Clump.Game.Tests.StagePlay;

namespace Clump.Game.Tests.Shop;

public class GameSceneShopTests
{
    private static ShopPanelController Shop(GameFixture f) =>
        f.Runtime.Scene.FindObject("ShopPanel")!.GetComponent<ShopPanelController>()!;

    [Fact]
    public void The_shop_button_of_the_game_opens_the_shop_with_the_game_texts()
    {
        using var f = SkinLooks.Start(Cohorts.SkinSystem);
        f.Step();
        // Set before the click, so the labels can only show these words if the opened shop takes
        // its texts from here.
        f.Ui.localizationController!.localData = new Clump.Game.Data.LocalizateData { SkinString = "Kugel", RandomSkinString = "ZUFALL", BGString = "Hintergrund" };
        f.Ui.OnSkinClick();
        f.Step();

        var shop = Shop(f);
        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Equal("Kugel", shop.skinTabLabel!.Text);
        Assert.Equal("ZUFALL", shop.RandomSkinLabel!.Text);
        Assert.Equal(GameManager.GameState.Ready, f.Game.State);
    }

    [Fact]
    public void Closing_after_a_new_choice_reloads_and_the_stage_wears_it_while_no_change_only_hides()
    {
        using var f = SkinLooks.Start(Cohorts.SkinSystem);
        var shop = Shop(f);
        shop.SceneObject.SetActive(true);
        f.Step();
        shop.OnClosePanel();
        f.Step();
        Assert.False(shop.SceneObject.ActiveSelf);
        // Taken after the close without a change, so the comparison below pins the reload on the
        // second close.
        var scene = f.Runtime.Scene;

        // Ball 3 has to be owned first: a click on a ball that is not owned opens the purchase
        // popup instead of selecting it.
        SaveKeys.BallState.For(3).Write(f.Settings, 1);
        shop.SceneObject.SetActive(true);
        f.Step();
        shop.OnBallBtnClick("3");
        shop.OnClosePanel();
        f.Step();

        Assert.NotSame(scene, f.Runtime.Scene);
        Assert.Equal(["Skin_Ball_3"], SkinLooks.Carried(SkinLooks.Loose(f)));
    }
}
