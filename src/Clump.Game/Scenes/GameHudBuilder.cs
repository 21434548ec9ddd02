using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.StagePlay;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>Lays out the in-game interface on a 1080 × 1920 canvas and fills the <see cref="UIManager"/> references.</summary>
internal static class GameHudBuilder
{
    private const string TextsPath = "LanguageData/EN";

    private static readonly Rgba Ink = new(0.15f, 0.17f, 0.25f);
    private static readonly Rgba Accent = new(1f, 0.55f, 0.2f);
    private static readonly Rgba Track = new(1f, 1f, 1f, 0.45f);
    private static readonly Rgba Shade = new(0f, 0f, 0f, 0.55f);

    public static (Canvas Canvas, UIManager Ui) Build(Scene scene, GameManager game)
    {
        var root = new SceneObject(scene, "Canvas");
        var canvas = root.AddComponent<Canvas>();
        var ui = root.AddComponent<UIManager>();
        var texts = LoadTexts(scene);
        ui.localData = texts;
        var screen = canvas.Rect;
        BuildTopBar(screen, ui);
        BuildStartScreen(screen, ui, game);
        BuildBlockCounter(screen, ui);
        BuildBanners(screen, ui);
        BuildReviveAndResult(screen, ui, texts);
        GameResultBuilder.Build(scene, screen, ui);
        var black = UiParts.Fill(screen, "BlackScreen");
        UiParts.Picture(black, Rgba.Black);
        ui.blackScreenObject = black.SceneObject;
        return (canvas, ui);
    }

    // Without the text asset the labels keep the texts placed here and no compliment is shown.
    private static LocalizateData? LoadTexts(Scene scene)
    {
        var assets = scene.Runtime.Assets;
        if (!assets.Exists(TextsPath))
        {
            scene.Runtime.Log.Warning($"{TextsPath}: not found; the interface keeps its built-in texts");
            return null;
        }
        return assets.TryLoad<LocalizateData>(TextsPath, out var texts) ? texts : null;
    }

    private static void BuildTopBar(RectTransform screen, UIManager ui)
    {
        var top = new Vector2(0.5f, 1f);
        var bar = UiParts.Place(screen, "StageSlider", top, new Vector2(0f, -150f), new Vector2(620f, 34f), active: false);
        UiParts.Picture(bar, Track);
        var fill = UiParts.Fill(bar, "Fill");
        UiParts.Picture(fill, Accent);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.SetValue(0f, notify: false);
        ui.m_stageSlider = slider;

        var current = UiParts.Place(bar, "CurrentLevel", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        ui.currentLevelImage = UiParts.Picture(current, Accent);
        ui.stageNumLabel = UiParts.Text<RichLabel>(UiParts.Fill(current, "StageNum"), "1", 50f, Rgba.White);
        // The end marker rests at 0.4 of its size, so that a clear can pop it from 0.1 back up to 0.4.
        var last = UiParts.Place(bar, "LastGoal", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(240f, 240f));
        last.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        ui.LastGoalImage = UiParts.Picture(last, Track);
        ui.goalstageNumLabel = UiParts.Text<RichLabel>(UiParts.Fill(last, "GoalStageNum"), "2", 125f, Ink);
    }

    private static void BuildStartScreen(RectTransform screen, UIManager ui, GameManager game)
    {
        var start = UiParts.Fill(screen, "GameMain");
        start.SceneObject.AddComponent<ElementGroup>();
        // The genre's one gesture: the press that starts the run is already the drag that steers it.
        UiParts.TapAnywhere(start, game.TapToGameStart).ClicksOnPress = true;
        var caption = UiParts.Place(start, "StartGoal", new Vector2(0.5f, 1f), new Vector2(-90f, -330f), new Vector2(260f, 90f));
        ui.m_StartGoalText = UiParts.Text<Label>(caption, "GOAL", 64f, Ink);
        var count = UiParts.Place(start, "StartCount", new Vector2(0.5f, 1f), new Vector2(110f, -330f), new Vector2(260f, 90f));
        ui.m_StartCountText = UiParts.Text<RichLabel>(count, "0/0", 72f, Ink);
        var hint = UiParts.Place(start, "TapToStart", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(900f, 110f));
        UiParts.Text<Label>(hint, "TAP TO START", 76f, Rgba.White);
        ui.gamemainRootObject = start.SceneObject;
    }

    private static void BuildBlockCounter(RectTransform screen, UIManager ui)
    {
        var blocks = UiParts.Place(screen, "BlockCount", new Vector2(0f, 1f), new Vector2(180f, -60f), new Vector2(320f, 60f), active: false);
        ui.m_tempBlockCountText = UiParts.Text<RichLabel>(blocks, "Block:0", 44f, Rgba.White);
    }

    private static void BuildBanners(RectTransform screen, UIManager ui)
    {
        // The compliment waits at scale 0 for the run to bounce it in; the clear banner stays hidden until a clear.
        var compliment = UiParts.Place(screen, "SizeUp", new Vector2(0.5f, 1f), new Vector2(0f, -460f), new Vector2(1000f, 180f));
        compliment.Transform.LocalScale = Vector3.Zero;
        ui.sizeUpLabelObject = UiParts.Text<Label>(compliment, "", 120f, Rgba.White);
        var clear = UiParts.Place(screen, "Clear", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1040f, 220f), active: false);
        ui.gameResultClearObject = UiParts.Text<Label>(clear, "STAGE CLEAR!", 140f, Rgba.White);
    }

    private static void BuildReviveAndResult(RectTransform screen, UIManager ui, LocalizateData? texts)
    {
        var revive = UiParts.Fill(screen, "ReviveStart", active: false);
        UiParts.Picture(revive, Shade);
        var countDown = UiParts.Place(revive, "ReviveCount", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
        ui.gameStartReviveCountLabel = UiParts.Text<RichLabel>(countDown, "3", 240f, Rgba.White);
        ui.gameStartRevivePanel = revive.SceneObject;

        var offer = UiParts.Fill(screen, "ReviveOffer", active: false);
        UiParts.Picture(offer, Shade);
        var gauge = UiParts.Place(offer, "ReviveGauge", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(700f, 50f));
        UiParts.Picture(gauge, Track);
        var drain = UiParts.Fill(gauge, "Drain");
        ui.RevivegaugeImage = UiParts.Picture(drain, Accent);
        var noThanks = UiParts.Place(offer, "NoThanks", new Vector2(0.5f, 0.5f), new Vector2(0f, -260f), new Vector2(420f, 90f), active: false);
        UiParts.Text<Label>(noThanks, texts?.NoThanksString ?? "No thanks", 52f, Rgba.White);
        ui.noThanksObject = noThanks.SceneObject;
        ui.gameResultReVivePanel = offer.SceneObject;

        var fail = UiParts.Place(screen, "Fail", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1000f, 220f), active: false);
        UiParts.Text<Label>(fail, texts?.YouLose ?? "YOU LOSE", 140f, new Rgba(0.95f, 0.3f, 0.3f));
        ui.gameResultFailObject = fail.SceneObject;
    }
}
