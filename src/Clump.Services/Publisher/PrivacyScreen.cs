/*
 * Builds the privacy panel in one static call and lets it remove itself. Open hangs a shade and a
 * card under an inactive canvas, adds this component to the canvas's object, wires the close
 * button to it and activates the object. Close destroys that object, so each opening builds a new
 * screen and reads the language again.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Services.Publisher;

/// <summary>The desktop's privacy screen, in the game's language: what the game keeps (only local files in its data folder) and a button to close it.</summary>
public sealed class PrivacyScreen : Component
{
    /// <summary>Opens the screen over <paramref name="scene"/>, naming <paramref name="dataFolder"/> when it is known.</summary>
    public static PrivacyScreen Open(Scene scene, string? dataFolder)
    {
        var screen = OverlayParts.Screen(scene, "PrivacyScreen");
        OverlayParts.Picture(OverlayParts.Fill(screen, "Shade"), new Rgba(0.03f, 0.05f, 0.14f, 0.75f));
        var card = OverlayParts.Place(screen, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1100f));
        OverlayParts.Picture(card, new Rgba(1f, 1f, 1f, 0.97f), "Sprites/RoundRect");
        var ink = new Rgba(0.15f, 0.17f, 0.25f);
        // Offsets count upwards from the anchor, so parts anchored at the card's top take negative
        // ones. On the 1100-high card the badge sits at 1100 - 130 = 970 from the bottom, the
        // title at 830, the body at 550 + 20 = 570, the folder at 300 and the button at 150.
        var badge = OverlayParts.Place(card, "Badge", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(150f, 150f));
        OverlayParts.Picture(badge, new Rgba(0.26f, 0.55f, 0.95f), "Sprites/Circle");
        OverlayParts.Picture(OverlayParts.Place(badge, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)), Rgba.White, "Sprites/Shield");
        var (title, body) = PrivacyTexts.For(scene.Runtime.App.SystemLanguage);
        OverlayParts.Text(OverlayParts.Place(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(780f, 90f)), title, 72f, ink);
        OverlayParts.Text(OverlayParts.Place(card, "Body", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(760f, 420f)), body, 42f, ink, wrap: true);
        // Without a folder the line is left out; the other parts keep their places, since each
        // hangs from its own anchor.
        if (dataFolder is not null)
            OverlayParts.Text(OverlayParts.Place(card, "Folder", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(760f, 60f)), dataFolder, 34f, new Rgba(0.4f, 0.43f, 0.5f));
        var close = OverlayParts.Place(card, "Close", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(300f, 130f));
        OverlayParts.Picture(close, new Rgba(0.26f, 0.55f, 0.95f), "Sprites/RoundRect");
        OverlayParts.Picture(OverlayParts.Place(close, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)), Rgba.White, "Sprites/Check");
        var privacy = screen.SceneObject.AddComponent<PrivacyScreen>();
        OverlayParts.Tap(close, privacy.Close);
        screen.SceneObject.SetActive(true);
        return privacy;
    }

    /// <summary>The close button.</summary>
    public void Close() => SceneObject.Destroy();
}
