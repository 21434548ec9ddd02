/*
 * Assembles the in-game interface on one canvas object that also carries the localization and UI
 * manager components. Build creates those components first, then passes the canvas rectangle to
 * the other screen builders and to the private helpers here, which add elements and store
 * references to them on the UI manager. Many elements start hidden and are kept only through those
 * references. The cohort string changes the layout in two places here: the banner height and the
 * earned-gems row.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>Lays out the in-game interface on a 1080 × 1920 canvas and fills the <see cref="UIManager"/> references.</summary>
internal static class GameHudBuilder
{
    /// <summary>
    /// The game manager need not be wired yet: this code only binds its start handler to a button
    /// and stores the frame-rate object on it. The caller assigns the returned canvas and UI
    /// manager to it afterwards.
    /// </summary>
    public static (Canvas Canvas, UIManager Ui) Build(Scene scene, GameManager game, string cohort)
    {
        var root = new SceneObject(scene, "Canvas");
        var canvas = root.AddComponent<Canvas>();
        // The texts are chosen before any other component's first frame reads them.
        var texts = root.AddComponent<LocalizationController>();
        // Must exist before the builders below run, because they bind button handlers to this very
        // instance as well as filling its fields.
        var ui = root.AddComponent<UIManager>();
        ui.localizationController = texts;
        var screen = canvas.Rect;
        GameStartScreenBuilder.Build(screen, ui, game, texts);
        GameTopBarBuilder.Build(screen, ui, game);
        BuildBanners(screen, ui, cohort);
        BuildFinishCount(screen);
        GameReviveBuilder.Build(screen, ui, texts);
        GameResultBuilder.Build(scene, screen, ui, texts, cohort);
        BuildDeveloperReadouts(screen, ui, game);
        BuildRewardGem(screen, ui);
        // Unlike the panels that start hidden, this full-screen fill is not created with active:
        // false.
        var black = UiParts.Fill(screen, "BlackScreen");
        UiParts.Picture(black, Rgba.Black);
        ui.blackScreenObject = black.SceneObject;
        return (canvas, ui);
    }

    private static void BuildFinishCount(RectTransform screen)
    {
        // Offsets run from the anchor to the element's centre: anchored to the top edge, -330 puts
        // the panel's centre 330 units below it, so its 200 units of height span 230 to 430.
        var panel = UiParts.Place(screen, "FinishCount", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(700f, 200f), active: false);
        var text = UiParts.Text<Label>(panel, "", 170f, Rgba.White);
        text.ShadowColor = HudStyle.Shadow;
        text.OutlineColor = HudStyle.Rim;
        // On the canvas, which stays on while the panel comes and goes.
        var count = screen.SceneObject.AddComponent<FinishCount>();
        count.panel = panel.SceneObject;
        count.label = text;
        count.reachedColor = HudStyle.Gold;
    }

    private static void BuildBanners(RectTransform screen, UIManager ui, string cohort)
    {
        // The compliment waits at scale 0 for the run to bounce it in; the clear banner stays hidden until a clear.
        var compliment = UiParts.Place(screen, "SizeUp", new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(1000f, 180f));
        compliment.Transform.LocalScale = Vector3.Zero;
        var complimentText = UiParts.Text<Label>(compliment, "", 130f, Rgba.White);
        complimentText.ShadowColor = HudStyle.Shadow;
        complimentText.OutlineColor = HudStyle.Rim;
        ui.sizeUpLabelObject = complimentText;

        // With BannerY at 540 the banner's centre is 420 units below the top of the 1920-unit
        // canvas; the 3-star cohort's -60 puts it just under the middle.
        var clear = UiParts.Place(screen, "Clear", new Vector2(0.5f, 0.5f), new Vector2(0f, HudStyle.BannerY(cohort)), new Vector2(1000f, 220f), active: false);
        var clearText = UiParts.Text<Label>(clear, "", 140f, Rgba.White);
        clearText.ShadowColor = HudStyle.Shadow;
        clearText.OutlineColor = HudStyle.Rim;
        // The manager receives the label here, not the panel object as for the fail banner, so
        // code that shows the banner has to reach the panel through the label.
        ui.gameResultClearObject = clearText;
        // The gems a clear earned hang under the banner in the cohort that collects them.
        if (cohort == Cohorts.SkinSystem)
            BuildEarnedGems(clear, ui);
    }

    private static void BuildEarnedGems(RectTransform clear, UIManager ui)
    {
        // Being a child of the banner, the row shows and hides with it. The banner's lower edge is
        // at 540 - 110 = 430 above the screen's centre, so the row's centre lands at -130 and its
        // lower edge at -190, clear of the multiplier button, whose top is at -245.
        var row = UiParts.Place(clear, "GemsEarned", new Vector2(0.5f, 0f), new Vector2(0f, -560f), new Vector2(420f, 120f));
        UiParts.Icon(row, "Sprites/RoundRect", HudStyle.Dim);
        var icon = UiParts.Place(row, "EarnedGemIcon", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(100f, 100f));
        UiParts.Icon(icon, "Sprites/Gem", Rgba.White);
        var count = UiParts.Place(row, "Count", new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(260f, 110f));
        var label = UiParts.Text<RichLabel>(count, "+0", 84f, Rgba.White);
        label.ShadowColor = HudStyle.Shadow;
        ui.GemCountGetLabel = label;
    }

    /// <summary>
    /// Both readouts start hidden, and their owners differ: the block count's label goes to the UI
    /// manager, the frame-rate object to the game manager.
    /// </summary>
    private static void BuildDeveloperReadouts(RectTransform screen, UIManager ui, GameManager game)
    {
        var blocks = UiParts.Place(screen, "BlockCount", new Vector2(0f, 1f), new Vector2(200f, -260f), new Vector2(320f, 60f), active: false);
        var blockText = UiParts.Text<RichLabel>(blocks, "Block:0", 44f, Rgba.White);
        blockText.ShadowColor = HudStyle.Shadow;
        ui.m_tempBlockCountText = blockText;

        var fps = UiParts.Place(screen, "FPS", new Vector2(1f, 0f), new Vector2(-230f, 50f), new Vector2(440f, 56f), active: false);
        var fpsText = UiParts.Text<Label>(fps, "", 40f, Rgba.White);
        fpsText.ShadowColor = HudStyle.Shadow;
        fps.SceneObject.AddComponent<FPSDisplay>().m_FrameText = fpsText;
        game.FPSObject = fps.SceneObject;
    }

    private static void BuildRewardGem(RectTransform screen, UIManager ui)
    {
        // The gem the multiplier copies: it waits at the multiplier button, where the reward bursts out.
        var gem = UiParts.Place(screen, "RewardGem", new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(90f, 90f), active: false);
        UiParts.Icon(gem, "Sprites/Gem", Rgba.White);
        ui.RandomgemEffect = gem.SceneObject.AddComponent<RandomGemEffect>();
    }
}
