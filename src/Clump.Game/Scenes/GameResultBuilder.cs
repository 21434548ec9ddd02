using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>Lays out the result controls: the continue area every cohort sees, and the next and retry buttons of the 3-star result group.</summary>
internal static class GameResultBuilder
{
    private static readonly Rgba NextColour = new(0.3f, 0.78f, 0.42f);
    private static readonly Rgba RetryColour = new(1f, 0.55f, 0.2f);
    private static readonly Vector2 ButtonSize = new(520f, 170f);

    public static void Build(Scene scene, RectTransform screen, UIManager ui)
    {
        // The whole screen continues, so the prompt only says so.
        var tapTo = UiParts.Fill(screen, "TapToContinue", active: false);
        UiParts.TapAnywhere(tapTo, ui.TapToContinue);
        var prompt = UiParts.Place(tapTo, "Prompt", new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(900f, 110f));
        UiParts.Text<Label>(prompt, ui.localData?.TapToContinue ?? "TAP TO CONTINUE", 64f, Rgba.White);
        ui.gameResultTapToObject = tapTo.SceneObject;

        // Retry is the group's standing way on: a run lost by losing every block shows the group without going
        // through the result popup, and must not leave the player without a button.
        var threeStar = UiParts.Fill(screen, "Result3Star", active: false);
        ui.resultNextButtonObject = Control(threeStar, "Next", "NEXT", "Sprites/Next", NextColour, ui.onNextButtonClick, active: false);
        ui.resultRetryButtonObject = Control(threeStar, "Retry", "RETRY", "Sprites/Retry", RetryColour, ui.onRetryButtonClick, active: true);
        ui.gameresult3StarObject = threeStar.SceneObject;
        StarHeaderBuilder.Build(scene, ui);
    }

    private static SceneObject Control(RectTransform parent, string name, string caption, string icon, Rgba colour, Action onClick, bool active)
    {
        var rect = UiParts.Place(parent, name, new Vector2(0.5f, 0f), new Vector2(0f, 380f), ButtonSize, active);
        UiParts.Picture(rect, colour).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Tap(rect, onClick);
        var symbol = UiParts.Place(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(110f, 110f));
        UiParts.Picture(symbol, Rgba.White).Sprite = new Sprite(icon);
        var text = UiParts.Place(rect, "Caption", new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(340f, 150f));
        UiParts.Text<Label>(text, caption, 84f, Rgba.White);
        return rect.SceneObject;
    }
}
