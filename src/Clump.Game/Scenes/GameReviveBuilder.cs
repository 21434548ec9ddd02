/*
 * Builds two full-screen panels, both hidden at first: the count-down before a revived run and the
 * offer that precedes it. The UI manager receives both panel objects, along with the count label,
 * the gauge image and the decline object, and its methods handle the two buttons. The localization
 * controller receives the two captions, so the wording set here is only the starting text.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Menus;
using Clump.Game.Ui;

namespace Clump.Game.Scenes;

/// <summary>
/// The revive offer (a card with the time gauge and the video button that continues the run; the decline text
/// below it comes two seconds later) and the count-down that starts a revived run.
/// </summary>
internal static class GameReviveBuilder
{
    /// <summary>Where the accept button sits under the revive offer.</summary>
    public const string AcceptPath = "Card/ReviveOK";

    public static void Build(RectTransform screen, UIManager ui, LocalizationController texts)
    {
        var revive = UiParts.Fill(screen, "ReviveStart", active: false);
        UiParts.Picture(revive, new Rgba(0.03f, 0.05f, 0.14f, 0.35f));
        // The count label fills this disc, so moving or resizing the disc carries the number with
        // it.
        var ring = UiParts.Place(revive, "Ring", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(380f, 380f));
        UiParts.Icon(ring, "Sprites/Circle", HudStyle.Dim);
        var countDown = UiParts.Text<RichLabel>(UiParts.Fill(ring, "ReviveCount"), "3", 260f, Rgba.White);
        countDown.ShadowColor = HudStyle.Shadow;
        countDown.OutlineColor = HudStyle.Rim;
        ui.gameStartReviveCountLabel = countDown;
        ui.gameStartRevivePanel = revive.SceneObject;

        var offer = UiParts.Fill(screen, "ReviveOffer", active: false);
        // Shade's 0.72 opacity dims the course far more than the 0.35 tint of the count-down,
        // behind which the course stays visible.
        UiParts.Picture(offer, HudStyle.Shade);
        var card = UiParts.Place(offer, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(820f, 760f));
        UiParts.Icon(card, "Sprites/RoundRect", HudStyle.Card);
        var badge = UiParts.Place(card, "Badge", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(240f, 240f));
        UiParts.Icon(badge, "Sprites/Circle", HudStyle.Accent);
        UiParts.Icon(UiParts.Place(badge, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 170f)), "Sprites/Retry", Rgba.White);

        // The pale picture is the gauge's fixed track; only the coloured Drain child on top goes
        // to the UI manager, so the track stays whole whatever happens to the fill.
        var gauge = UiParts.Place(card, "ReviveGauge", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(620f, 44f));
        UiParts.Picture(gauge, new Rgba(0.85f, 0.87f, 0.92f));
        ui.RevivegaugeImage = UiParts.Picture(UiParts.Fill(gauge, "Drain"), HudStyle.Accent);

        // This name and its parent's, Card, spell out AcceptPath; renaming or re-parenting either
        // one breaks lookups that use the constant.
        var accept = UiParts.Place(card, "ReviveOK", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(620f, 170f));
        UiParts.Icon(accept, "Sprites/RoundRect", HudStyle.Go);
        UiParts.Icon(UiParts.Place(accept, "Video", new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(110f, 110f)), "Sprites/Video", Rgba.White);
        // The caption is shifted right to make room for the icon: on the 620-unit button the icon
        // covers 45 to 155 from the left, and the caption 155 to 585.
        var caption = UiParts.Text<Label>(UiParts.Place(accept, "Caption", new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(430f, 140f)), "CONTINUE", 76f, Rgba.White);
        caption.ShadowColor = new Rgba(HudStyle.GoDark.R, HudStyle.GoDark.G, HudStyle.GoDark.B, 0.6f);
        texts.Result_ContinueText = caption;
        // Accepting is the offer's first stop of the key focus.
        UiParts.Tap(accept, ui.GameReviveOKButton).FocusOrder = -1;

        // A child of the offer with its own hidden state: showing the offer leaves it hidden until
        // it is activated through noThanksObject. The card's lower edge is at 80 - 380 = -300 and
        // this text's top at -365, leaving a gap of 65.
        var noThanks = UiParts.Place(offer, "NoThanks", new Vector2(0.5f, 0.5f), new Vector2(0f, -420f), new Vector2(560f, 110f), active: false);
        var decline = UiParts.Text<Label>(noThanks, "No thanks", 60f, new Rgba(1f, 1f, 1f, 0.85f));
        texts.Result_B_NoThanksText = decline;
        UiParts.Tap(noThanks, ui.GameReviveNoThankButton);
        ui.noThanksObject = noThanks.SceneObject;
        ui.gameResultReVivePanel = offer.SceneObject;
    }
}
