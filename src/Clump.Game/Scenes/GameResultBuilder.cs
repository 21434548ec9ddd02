using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>
/// The result screens: the fail banner, the continue area every cohort sees (with the gem multiplier of the skin
/// cohort on it), and the 3-star result group with its next, retry and home buttons.
/// </summary>
internal static class GameResultBuilder
{
    public static void Build(Scene scene, RectTransform screen, UIManager ui, LocalizationController texts, string cohort)
    {
        var fail = UiParts.Place(screen, "Fail", new Vector2(0.5f, 0.5f), new Vector2(0f, HudStyle.BannerY(cohort)), new Vector2(1000f, 220f), active: false);
        var failText = UiParts.Text<Label>(fail, "YOU LOSE", 140f, HudStyle.Fail);
        failText.ShadowColor = HudStyle.Shadow;
        failText.OutlineColor = HudStyle.Rim;
        texts.Result_FailText = failText;
        ui.gameResultFailObject = fail.SceneObject;

        // The whole screen continues, so the prompt only says so; the multiplier button on it is a control of its own.
        var tapTo = UiParts.Fill(screen, "TapToContinue", active: false);
        UiParts.TapAnywhere(tapTo, ui.TapToContinue);
        var prompt = UiParts.Place(tapTo, "Prompt", new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(960f, 120f));
        var promptText = UiParts.Text<Label>(prompt, "TAP TO CONTINUE", 72f, Rgba.White);
        promptText.ShadowColor = HudStyle.Shadow;
        promptText.OutlineColor = HudStyle.Rim;
        texts.Result_B_TapToContinueText = promptText;
        GameStartScreenBuilder.Blink(prompt);
        BuildMultiplier(tapTo, ui);
        ui.gameResultTapToObject = tapTo.SceneObject;

        // Retry is the group's standing way on: a run lost by losing every block shows the group without going
        // through the result popup, and must not leave the player without a button.
        var threeStar = UiParts.Fill(screen, "Result3Star", active: false);
        ui.resultNextButtonObject = WideButton(threeStar, "Next", "Sprites/Next", HudStyle.Go, ui.onNextButtonClick, active: false);
        ui.resultRetryButtonObject = WideButton(threeStar, "Retry", "Sprites/Retry", HudStyle.Accent, ui.onRetryButtonClick, active: true);
        var home = UiParts.Place(threeStar, "Home", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(130f, 130f));
        UiParts.Icon(home, "Sprites/Circle", HudStyle.Dim);
        UiParts.Icon(UiParts.Place(home, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f)), "Sprites/Home", Rgba.White);
        UiParts.Tap(home, ui.onHomeButtonClick);
        ui.gameresult3StarObject = threeStar.SceneObject;
        StarHeaderBuilder.Build(scene, ui);
    }

    private static void BuildMultiplier(RectTransform tapTo, UIManager ui)
    {
        var button = UiParts.Place(tapTo, "RandomGem", new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(560f, 170f), active: false);
        UiParts.Icon(button, "Sprites/RoundRect", HudStyle.Go);
        UiParts.Icon(UiParts.Place(button, "Video", new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(110f, 110f)), "Sprites/Video", Rgba.White);
        UiParts.Icon(UiParts.Place(button, "MagGemIcon", new Vector2(0.5f, 0.5f), new Vector2(-10f, 0f), new Vector2(110f, 110f)), "Sprites/Gem", Rgba.White);
        var times = UiParts.Text<RichLabel>(UiParts.Place(button, "Mag", new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(200f, 130f)), "x2", 96f, Rgba.White);
        times.ShadowColor = new Rgba(HudStyle.GoDark.R, HudStyle.GoDark.G, HudStyle.GoDark.B, 0.6f);
        // The main action of a screen is the first stop of the key focus.
        UiParts.Tap(button, ui.GameGemRandomButton).FocusOrder = -1;
        ui.RandomGemMagLabel = times;
        ui.RandomGemBtnObj = button.SceneObject;
    }

    private static SceneObject WideButton(RectTransform parent, string name, string icon, Rgba colour, Action onClick, bool active)
    {
        var rect = UiParts.Place(parent, name, new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(520f, 170f), active);
        UiParts.Icon(rect, "Sprites/RoundRect", colour);
        UiParts.Icon(UiParts.Place(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f)), icon, Rgba.White);
        UiParts.Tap(rect, onClick).FocusOrder = -1;
        return rect.SceneObject;
    }
}
