/*
 * Stacks three round buttons down the left edge of the given screen and connects them to a
 * UIManager: the gear, the vibration switch and the privacy button. Taps and changes go to the
 * manager's methods, and the manager's fields receive the switch, its object and the privacy
 * button, so the manager has to exist first.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>
/// The settings button at the top left and its panel: the vibration switch and the privacy button drop out of it,
/// each a round button; both rest at scale 0 until the button opens the panel.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// The buttons stand 150 apart, so a size of 124 leaves 26 between them.
    /// </summary>
    private static readonly Vector2 Round = new(124f, 124f);
    private static readonly Vector2 IconSize = new(82f, 82f);

    public static void Build(RectTransform screen, UIManager ui)
    {
        var gear = UiParts.Place(screen, "Setting", new Vector2(0f, 1f), new Vector2(95f, -150f), Round);
        UiParts.Icon(gear, "Sprites/Circle", HudStyle.Dim);
        UiParts.Icon(UiParts.Place(gear, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, IconSize), "Sprites/Gear", Rgba.White);
        UiParts.Tap(gear, ui.onSettingClick);

        var vibration = UiParts.Place(screen, "Vibrate", new Vector2(0f, 1f), new Vector2(95f, -300f), Round);
        vibration.Transform.LocalScale = Vector3.Zero;
        UiParts.Icon(vibration, "Sprites/Circle", HudStyle.Dim);
        // The faint icon and the cross are the off state. They stay in place, and the checkmark
        // disc covers them when it is shown.
        var off = UiParts.Place(vibration, "Off", new Vector2(0.5f, 0.5f), Vector2.Zero, IconSize);
        UiParts.Icon(off, "Sprites/Vibration", new Rgba(1f, 1f, 1f, 0.4f));
        UiParts.Icon(UiParts.Place(vibration, "Cross", new Vector2(0.5f, 0.5f), new Vector2(24f, -24f), new Vector2(44f, 44f)), "Sprites/Close", HudStyle.Fail);
        // Made after the off icon and the cross so that it is drawn over them. It carries its own
        // bright icon, which appears and disappears with it.
        var on = UiParts.Fill(vibration, "On");
        UiParts.Icon(on, "Sprites/Circle", HudStyle.Go);
        UiParts.Icon(UiParts.Place(on, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, IconSize), "Sprites/Vibration", Rgba.White);
        var toggle = vibration.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = on.SceneObject;
        // The switch starts on without a notification, and the handler is added afterwards, so
        // building the panel doesn't report a change the player never made.
        toggle.SetIsOn(true, notify: false);
        toggle.OnChange.Add(ui.onVibrateToggle);
        ui.vibrateObject = vibration.SceneObject;
        ui.vibrate = toggle;

        var privacy = UiParts.Place(screen, "Private", new Vector2(0f, 1f), new Vector2(95f, -450f), Round);
        privacy.Transform.LocalScale = Vector3.Zero;
        UiParts.Icon(privacy, "Sprites/Circle", HudStyle.Dim);
        UiParts.Icon(UiParts.Place(privacy, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, IconSize), "Sprites/Shield", Rgba.White);
        ui.privateBTN = UiParts.Tap(privacy, ui.PrivateOnClick);
    }
}
