/*
 * Puts the main menu's controls on a fresh canvas and connects them to a MainMenuManager in both
 * directions: taps and toggles call the menu's methods, and the menu's fields receive the labels
 * and objects it works with. Build creates the canvas, runs one helper per group of controls and
 * returns the canvas rect, so that further panels can be laid on the same canvas. BuildCover is a
 * separate step because siblings made later are drawn over earlier ones: call it after the panels
 * it has to hide. Positions count from the anchor to the element's centre, with y pointing up.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Menus;

namespace Clump.Game.Scenes;

/// <summary>Lays out the main menu's interface on a 1080 × 1920 canvas: gems, stars, the settings panel, the shop button, the tester spots and the cover.</summary>
internal static class MenuHudBuilder
{
    private static readonly Rgba Pill = new(0.08f, 0.16f, 0.3f, 0.55f);
    private static readonly Rgba ShopColour = new(1f, 0.55f, 0.2f);
    private static readonly Rgba SettingColour = new(0.2f, 0.3f, 0.5f, 0.8f);
    private static readonly Rgba VibrationOn = new(0.3f, 0.78f, 0.42f);

    /// <summary>
    /// The menu has to exist already, since the helpers bind its methods as handlers and write its
    /// fields. The helpers' order is also the drawing order on the canvas.
    /// </summary>
    public static RectTransform Build(Scene scene, MainMenuManager menu)
    {
        var root = new SceneObject(scene, "Canvas");
        var canvas = root.AddComponent<Canvas>();
        var screen = canvas.Rect;
        BuildGems(screen, menu);
        BuildStars(screen, menu);
        BuildSettings(screen, menu);
        BuildShopButton(screen, menu);
        BuildTesterSpots(screen, menu);
        return screen;
    }

    /// <summary>The full-screen cover, last so it lies over everything.</summary>
    public static void BuildCover(RectTransform screen, MainMenuManager menu)
    {
        // The cover starts inactive and is handed to the menu, which can show it through
        // BlackScreenObject.
        var black = UiParts.Fill(screen, "BlackScreen", active: false);
        UiParts.Picture(black, Rgba.Black);
        menu.BlackScreenObject = black.SceneObject;
    }

    /// <summary>
    /// Returns the pill's rect rather than its picture, so that callers can place an icon and
    /// labels inside it.
    /// </summary>
    private static RectTransform PillAt(RectTransform screen, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = UiParts.Place(screen, name, anchor, position, size);
        UiParts.Picture(pill, Pill).Sprite = new Sprite("Sprites/RoundRect");
        return pill;
    }

    private static void BuildGems(RectTransform screen, MainMenuManager menu)
    {
        // The centre is 205 from the left edge and the width 330, so the pill spans x 40 to 370
        // and clears the stars pill, which starts at 430.
        var pill = PillAt(screen, "Gems", new Vector2(0f, 1f), new Vector2(205f, -120f), new Vector2(330f, 120f));
        var icon = UiParts.Place(pill, "GemIcon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(110f, 110f));
        UiParts.Picture(icon, Rgba.White).Sprite = new Sprite("Sprites/Gem");
        var label = UiParts.Place(pill, "GemCount", new Vector2(0.5f, 0.5f), new Vector2(45f, 0f), new Vector2(210f, 100f));
        menu.gemLabel = UiParts.Text<RichLabel>(label, "0", 68f, Rgba.White);
    }

    private static void BuildStars(RectTransform screen, MainMenuManager menu)
    {
        // Anchored to the middle of the top edge but shifted 90 right: on a 1080-wide canvas it
        // spans x 430 to 830, between the gems and the gear, which starts at 905.
        var pill = PillAt(screen, "Stars", new Vector2(0.5f, 1f), new Vector2(90f, -120f), new Vector2(400f, 120f));
        var icon = UiParts.Place(pill, "StarIcon", new Vector2(0f, 0.5f), new Vector2(65f, 4f), new Vector2(110f, 110f));
        UiParts.Picture(icon, Rgba.White).Sprite = new Sprite("Sprites/Star");
        // The count sits above the pill's middle and the percentage below it, so both lines share
        // the 120 of height.
        var count = UiParts.Place(pill, "StarCount", new Vector2(0.5f, 0.5f), new Vector2(45f, 18f), new Vector2(290f, 64f));
        menu.starCountLabel = UiParts.Text<RichLabel>(count, "(0/0)", 56f, Rgba.White);
        var percent = UiParts.Place(pill, "Percent", new Vector2(0.5f, 0.5f), new Vector2(45f, -32f), new Vector2(290f, 44f));
        menu.percentLabel = UiParts.Text<RichLabel>(percent, "0%", 40f, new Rgba(1f, 0.88f, 0.4f));
    }

    private static void BuildSettings(RectTransform screen, MainMenuManager menu)
    {
        var corner = new Vector2(1f, 1f);
        var gear = UiParts.Place(screen, "Setting", corner, new Vector2(-110f, -120f), new Vector2(130f, 130f));
        UiParts.Picture(gear, SettingColour).Sprite = new Sprite("Sprites/Circle");
        UiParts.Tap(gear, menu.onSettingClick);
        UiParts.Picture(UiParts.Place(gear, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)), Rgba.White).Sprite = new Sprite("Sprites/Gear");

        // The three round buttons stand in a column 150 apart (y -120, -270, -420); at 130 in size
        // that leaves 20 between them.
        var vibrate = UiParts.Place(screen, "Vibration", corner, new Vector2(-110f, -270f), new Vector2(130f, 130f));
        // Scale zero hides the button while its object stays active. The icon and disc are its
        // children, so they shrink and grow with it.
        vibrate.Transform.LocalScale = Vector3.Zero;
        UiParts.Picture(vibrate, SettingColour).Sprite = new Sprite("Sprites/Circle");
        // The green disc is made before the icon, so it lies between the grey circle and the icon,
        // and the icon stays visible whether the disc is shown or not.
        var on = UiParts.Place(vibrate, "On", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));
        UiParts.Picture(on, VibrationOn).Sprite = new Sprite("Sprites/Circle");
        UiParts.Picture(UiParts.Place(vibrate, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(86f, 86f)), Rgba.White).Sprite = new Sprite("Sprites/Vibration");
        var toggle = vibrate.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = on.SceneObject;
        toggle.OnChange.Add(menu.onVibrateToggle);
        menu.vibrate = toggle;
        menu.vibrateObject = vibrate.SceneObject;

        var privacy = UiParts.Place(screen, "Privacy", corner, new Vector2(-110f, -420f), new Vector2(130f, 130f));
        privacy.Transform.LocalScale = Vector3.Zero;
        UiParts.Picture(privacy, SettingColour).Sprite = new Sprite("Sprites/Circle");
        UiParts.Picture(UiParts.Place(privacy, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)), Rgba.White).Sprite = new Sprite("Sprites/Lock");
        // The menu keeps what Tap returns, not the rect, as its handle on the privacy button.
        menu.privateBTN = UiParts.Tap(privacy, menu.PrivateOnClick);
    }

    private static void BuildShopButton(RectTransform screen, MainMenuManager menu)
    {
        var shop = UiParts.Place(screen, "Shop", new Vector2(0f, 0f), new Vector2(150f, 170f), new Vector2(200f, 200f));
        UiParts.Picture(shop, ShopColour).Sprite = new Sprite("Sprites/RoundRect");
        UiParts.Tap(shop, menu.OnSkinClick);
        UiParts.Picture(UiParts.Place(shop, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(120f, 120f)), Rgba.White).Sprite = new Sprite("Sprites/Shop");
        UiParts.Text<Label>(UiParts.Place(shop, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(200f, 50f)), "SHOP", 42f, Rgba.White);
    }

    // Two unmarked spots a tester knows: bottom right opens the developer panel, the top edge the cohort menu.
    private static void BuildTesterSpots(RectTransform screen, MainMenuManager menu)
    {
        var dev = UiParts.Place(screen, "DevPanelSpot", new Vector2(1f, 0f), new Vector2(-70f, 70f), new Vector2(140f, 140f));
        // A clear picture gives the spot an area without showing it. With its centre 70 from both
        // edges and a size of 140, it fills the corner exactly.
        UiParts.Picture(dev, Rgba.Clear);
        UiParts.Tap(dev, menu.OpenDevPanel);
        // Covers the top 40 units, x 390 to 690. The stars pill begins 60 below the edge, so the
        // two don't compete for a tap.
        var cohort = UiParts.Place(screen, "CohortSpot", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(300f, 40f));
        UiParts.Picture(cohort, Rgba.Clear);
        UiParts.Tap(cohort, menu.OpenABTestPanel);
    }
}
