using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>
/// The start screen: the goal card, the hand that shows the swipe, the blinking start prompt, and three unmarked
/// tool spots (progress reset at the middle of the top edge, developer panel bottom left, cohort menu bottom right).
/// The whole screen starts the run.
/// </summary>
internal static class GameStartScreenBuilder
{
    private static readonly Vector2 ToolSpot = new(170f, 150f);

    public static void Build(RectTransform screen, UIManager ui, GameManager game, LocalizationController texts)
    {
        var start = UiParts.Fill(screen, "GameMain");
        start.SceneObject.AddComponent<ElementGroup>();
        // The genre's one gesture: the press that starts the run is already the drag that steers it.
        UiParts.TapAnywhere(start, game.TapToGameStart).ClicksOnPress = true;
        BuildGoalCard(start, ui, texts);
        BuildSwipeHint(start, texts);

        UiParts.Tap(UiParts.Place(start, "ResetSpot", new Vector2(0.5f, 1f), new Vector2(0f, -ToolSpot.Y / 2f), ToolSpot), ui.StageReset);
        UiParts.Tap(UiParts.Place(start, "DevPanelSpot", Vector2.Zero, ToolSpot / 2f, ToolSpot), ui.OpenDevPanel);
        UiParts.Tap(UiParts.Place(start, "CohortMenuSpot", new Vector2(1f, 0f), new Vector2(-ToolSpot.X / 2f, ToolSpot.Y / 2f), ToolSpot), ui.OpenABTestPanel);
        ui.gamemainRootObject = start.SceneObject;
    }

    private static void BuildGoalCard(RectTransform start, UIManager ui, LocalizationController texts)
    {
        var card = UiParts.Place(start, "GoalCard", new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(640f, 170f));
        UiParts.Icon(card, "Sprites/RoundRect", HudStyle.Card);
        var caption = UiParts.Place(card, "StartGoal", new Vector2(0.5f, 0.5f), new Vector2(-150f, 0f), new Vector2(300f, 110f));
        var goal = UiParts.Text<Label>(caption, "GOAL", 66f, HudStyle.Ink);
        ui.m_StartGoalText = goal;
        texts.GoalText = goal;
        var count = UiParts.Place(card, "StartCount", new Vector2(0.5f, 0.5f), new Vector2(150f, 0f), new Vector2(300f, 120f));
        ui.m_StartCountText = UiParts.Text<RichLabel>(count, "0/0", 92f, HudStyle.Ink);
    }

    private static void BuildSwipeHint(RectTransform start, LocalizationController texts)
    {
        var lane = UiParts.Place(start, "SwipeLane", new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(560f, 28f));
        UiParts.Pill(lane, "Track", 28f, HudStyle.Dim);
        foreach (var x in new[] { -280f, 280f })
            UiParts.Icon(UiParts.Place(lane, "End", new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(60f, 60f)), "Sprites/Circle", HudStyle.Accent);
        var hand = UiParts.Place(start, "Hand", new Vector2(0.5f, 0f), new Vector2(40f, 240f), new Vector2(220f, 220f));
        UiParts.Icon(hand, "Sprites/Hand", Rgba.White);
        hand.SceneObject.AddComponent<SwipeHint>().Reach = 240f;

        var prompt = UiParts.Place(start, "SwipeToStart", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(960f, 120f));
        var text = UiParts.Text<Label>(prompt, "", 78f, Rgba.White);
        text.ShadowColor = HudStyle.Shadow;
        text.OutlineColor = HudStyle.Rim;
        texts.Main_B_SwipeToContinueText = text;
        Blink(prompt);
    }

    /// <summary>Makes the element fade out and in for ever.</summary>
    public static void Blink(RectTransform rect)
    {
        var group = rect.SceneObject.AddComponent<ElementGroup>();
        var blink = rect.SceneObject.AddComponent<BlinkUI>();
        blink.m_canvasGroup = group;
    }
}
