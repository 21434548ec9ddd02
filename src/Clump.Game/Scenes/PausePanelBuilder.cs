/*
 * Builds a hidden pause panel with two pages on one card, the main page and the settings page, and
 * returns the PauseController that its buttons call. The controller sits on the canvas object and
 * not on the panel, so hiding the panel leaves the controller's own object active. A SoundSettings
 * component on a separate object handles the two sound switches and holds their captions. Title
 * and Control give both pages the same layout.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Sound;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>Lays out the pause panel on its own canvas over the interface, with its settings page, and the controller that runs it.</summary>
internal static class PausePanelBuilder
{
    // Above every other canvas of the scene, so that the panel keeps the pointer and the key focus to itself.
    private const int SortOrder = 100;

    private static readonly Rgba Shade = new(0.05f, 0.07f, 0.14f, 0.6f);
    private static readonly Rgba Card = new(0.98f, 0.97f, 0.95f);
    private static readonly Rgba Ink = new(0.15f, 0.17f, 0.25f);
    private static readonly Rgba Go = new(0.3f, 0.78f, 0.42f);
    private static readonly Rgba Calm = new(0.32f, 0.55f, 0.9f);
    private static readonly Rgba Out = new(0.93f, 0.42f, 0.35f);
    private static readonly Vector2 ButtonSize = new(620f, 150f);

    /// <summary>
    /// Both components are created before the buttons, because the buttons bind their methods. The
    /// controller's references are filled in last, once the pages exist.
    /// </summary>
    public static PauseController Build(Scene scene)
    {
        var root = new SceneObject(scene, "PauseCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var controller = root.AddComponent<PauseController>();
        var sound = new SceneObject(scene, "SoundSettings").AddComponent<SoundSettings>();

        var panel = UiParts.Fill(canvas.Rect, "PausePanel", active: false);
        UiParts.Picture(panel, Shade);
        var card = UiParts.Place(panel, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(780f, 1060f));
        UiParts.Picture(card, Card).Sprite = new Sprite("Sprites/RoundRect");

        var main = UiParts.Fill(card, "Main");
        Title(main, "PAUSED");
        Control(main, "Resume", "RESUME", Go, 0, controller.Resume);
        Control(main, "Settings", "SETTINGS", Calm, 1, controller.OpenSettings);
        Control(main, "StartScreen", "START SCREEN", Calm, 2, controller.QuitToStart);
        Control(main, "QuitGame", "QUIT GAME", Out, 3, controller.QuitGame);

        // Both pages fill the same card, so one has to be hidden while the other shows; the main
        // page is the one that starts visible.
        var settings = UiParts.Fill(card, "SettingsPage", active: false);
        Title(settings, "SETTINGS");
        // Control returns the caption's label, which is kept here so that the text can follow the
        // switch; the other buttons ignore it.
        sound.soundLabel = Control(settings, "Sound", "SOUND: ON", Calm, 0, sound.ToggleSound);
        sound.musicLabel = Control(settings, "Music", "MUSIC: ON", Calm, 1, sound.ToggleMusic);
        // Row 2 is left empty, so BACK takes the bottom place that QUIT GAME has on the main page.
        Control(settings, "Back", "BACK", Go, 3, controller.CloseSettings);

        controller.panel = panel.SceneObject;
        controller.mainPage = main.SceneObject;
        controller.settingsPage = settings.SceneObject;
        controller.soundSettings = sound;
        return controller;
    }

    private static void Title(RectTransform page, string text)
    {
        var title = UiParts.Place(page, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(700f, 130f));
        UiParts.Text<Label>(title, text, 96f, Ink);
    }

    /// <summary>
    /// Rows count from 0 at the top of the page.
    /// </summary>
    private static Label Control(RectTransform page, string name, string caption, Rgba colour, int row, Action onClick)
    {
        // Row 0 is centred at -320 and row 3 at -320 - 570 = -890. Buttons 150 high leave gaps of
        // 40, and row 3 ends at -965 on the 1060-high card, so a fifth row would not fit.
        var rect = UiParts.Place(page, name, new Vector2(0.5f, 1f), new Vector2(0f, -320f - row * 190f), ButtonSize);
        UiParts.Picture(rect, colour).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Tap(rect, onClick);
        var text = UiParts.Place(rect, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580f, 130f));
        return UiParts.Text<Label>(text, caption, 72f, Rgba.White);
    }
}
