using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>
/// The header: the stage progress bar between the numbers of this stage and the next, the settings button with
/// its panel, and the two side groups that keep to the window's edges (the shop button on the left, the gem
/// counter on the right), both hidden until the cohort shows them.
/// </summary>
internal static class GameTopBarBuilder
{
    private const float BarHeight = 36f;

    public static void Build(RectTransform screen, UIManager ui, GameManager game)
    {
        BuildProgress(screen, ui);
        SettingsPanelBuilder.Build(screen, ui);
        var left = SideGroup(screen, "LeftAncher", 2, 0f);
        var right = SideGroup(screen, "RightAncher", -2, 0f);
        ui.LeftAncherObject = left.SceneObject;
        ui.RightAncherObject = right.SceneObject;
        BuildShopButton(left, ui);
        BuildGemCounter(right, ui);
    }

    private static void BuildProgress(RectTransform screen, UIManager ui)
    {
        var bar = UiParts.Place(screen, "StageSlider", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(560f, BarHeight), active: false);
        UiParts.Pill(bar, "Track", BarHeight, HudStyle.Track);
        // The fill's body is square; a round cap on its leading edge follows the colour the stage gives it.
        var fill = UiParts.Fill(bar, "Fill");
        var fillImage = UiParts.Picture(fill, HudStyle.Accent);
        var cap = UiParts.Place(fill, "Cap", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(BarHeight, BarHeight));
        UiParts.Icon(cap, "Sprites/Circle", HudStyle.Accent).SceneObject.AddComponent<ColourFollower>().Source = fillImage;
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.SetValue(0f, notify: false);
        ui.m_stageSlider = slider;

        var current = UiParts.Place(bar, "CurrentLevel", new Vector2(0f, 0.5f), new Vector2(-20f, 0f), new Vector2(110f, 110f));
        UiParts.Icon(UiParts.Fill(current, "Rim"), "Sprites/Circle", Rgba.White);
        var disc = UiParts.Place(current, "Disc", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f));
        ui.currentLevelImage = UiParts.Icon(disc, "Sprites/Circle", HudStyle.Accent);
        var number = UiParts.Text<RichLabel>(UiParts.Fill(current, "StageNum"), "1", 54f, Rgba.White);
        number.ShadowColor = HudStyle.Shadow;
        ui.stageNumLabel = number;

        // The end marker rests at 0.4 of its size, so that a clear can pop it from 0.1 back up to 0.4.
        // Its white rim stays put behind it while the marker pops.
        var rim = UiParts.Place(bar, "LastGoalRim", new Vector2(1f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 110f));
        UiParts.Icon(rim, "Sprites/Circle", Rgba.White);
        var last = UiParts.Place(bar, "LastGoal", new Vector2(1f, 0.5f), new Vector2(20f, 0f), new Vector2(230f, 230f));
        last.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        ui.LastGoalImage = UiParts.Icon(last, "Sprites/Circle", new Rgba(0.82f, 0.85f, 0.9f));
        ui.goalstageNumLabel = UiParts.Text<RichLabel>(UiParts.Fill(last, "GoalStageNum"), "2", 130f, HudStyle.Ink);
    }

    private static RectTransform SideGroup(RectTransform screen, string name, int direction, float distance)
    {
        var group = UiParts.Place(screen, name, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var anchor = group.SceneObject.AddComponent<AnchorUI>();
        anchor.m_canvas = screen;
        anchor.direction = direction;
        anchor.distance = distance;
        anchor.isSideUpDown = false;
        return group;
    }

    private static void BuildShopButton(RectTransform left, UIManager ui)
    {
        var shop = UiParts.Place(left, "SkinButton", new Vector2(0.5f, 0.5f), new Vector2(95f, -640f), new Vector2(130f, 130f), active: false);
        UiParts.Icon(shop, "Sprites/Circle", HudStyle.Accent);
        UiParts.Icon(UiParts.Place(shop, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f)), "Sprites/Shop", Rgba.White);
        UiParts.Tap(shop, ui.OnSkinClick);
        ui.skinButton = shop.SceneObject;
    }

    private static void BuildGemCounter(RectTransform right, UIManager ui)
    {
        var counter = UiParts.Place(right, "GemUI", new Vector2(0.5f, 0.5f), new Vector2(-150f, -290f), new Vector2(250f, 90f), active: false);
        UiParts.Pill(counter, "Back", 90f, HudStyle.Dim);
        var icon = UiParts.Place(counter, "GemIcon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(110f, 110f));
        UiParts.Icon(icon, "Sprites/Gem", Rgba.White);
        var count = UiParts.Place(counter, "GemCount", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(170f, 80f));
        var label = UiParts.Text<RichLabel>(count, "0", 64f, Rgba.White);
        label.ShadowColor = HudStyle.Shadow;
        ui.gemLabel = label;
        ui.gemUIObject = counter.SceneObject;
        ui.gemUIIconObject = icon.SceneObject;
    }
}
