using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Scenes;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.Hosting;

/// <summary>
/// How the built-in player gets through the result screens: it accepts the revive offer and the gem multiplier
/// when they are up (and watches their video to the end), then taps what plays on: next after a clear and retry
/// after a loss in the 3-star cohort, the continue area everywhere else.
/// </summary>
internal static class ResultScreenPlayer
{
    /// <summary>The control to tap now and whether tapping it leaves the result screen; null while nothing is ready to tap.</summary>
    public static (RectTransform Control, bool Leaves)? NextTap(GameManager game)
    {
        if (game.UiManger is not { } ui || game.Scene.FindComponent<RewardedVideoOverlay>() is not null)
            return null;
        if (ui.gameResultReVivePanel is { ActiveInHierarchy: true } offer)
            return LaidOut(offer.Find(GameReviveBuilder.AcceptPath)) is { } accept ? (accept, false) : null;
        if (LaidOut(ui.RandomGemBtnObj) is { } multiplier)
            return (multiplier, false);
        foreach (var candidate in (ReadOnlySpan<SceneObject?>)[ui.resultNextButtonObject, ui.resultRetryButtonObject, ui.gameResultTapToObject])
        {
            if (LaidOut(candidate) is { } control)
                return (control, true);
        }
        return null;
    }

    // Only a control that has been laid out on screen can be tapped where it is.
    private static RectTransform? LaidOut(SceneObject? o) =>
        o is { ActiveInHierarchy: true } && o.GetComponent<RectTransform>() is { ScreenRect: { Width: > 0f, Height: > 0f } } rect ? rect : null;
}
