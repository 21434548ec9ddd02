using System.Globalization;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // Restart count-down of a revived run, in seconds.
    private const float ReviveCountDown = 3f;

    /// <summary>
    /// The whole seconds left, rounded up, so that the count-down reads 3, 2, 1 for a second each and 0 only in the
    /// frame in which the run starts; rounding down would show 2, 1 and then a whole second of 0.
    /// </summary>
    public static int CountDownDigit(float elapsed) => Math.Max(0, (int)MathF.Ceiling(ReviveCountDown - elapsed));

    private void RunReviveOffer()
    {
        fReviveDuration += Runtime.Clock.DeltaTime;
        var ui = UiManger;
        if (ui?.RevivegaugeImage is { } gauge)
            gauge.FillAmount = (fReviveTime - fReviveDuration) / fReviveTime;
        if (fReviveDuration < fReviveTime)
            return;
        _state = GameState.GameEnd;
        if (ui is null)
            return;
        if (ui.RevivegaugeImage is { } drained)
            drained.FillAmount = 0f;
        ui.gameResultReVivePanel?.SetActive(false);
        ui.gameResultFailObject?.SetActive(true);
        ui.gameResultTapToObject?.SetActive(true);
    }

    private void RunReviveCountDown()
    {
        fReviveStartDuration += Runtime.Clock.DeltaTime;
        var ui = UiManger;
        if (ui?.gameStartReviveCountLabel is { } label)
            label.Text = CountDownDigit(fReviveStartDuration).ToString(CultureInfo.InvariantCulture);
        if (fReviveStartDuration < ReviveCountDown)
            return;
        ui?.m_stageSlider?.SceneObject.SetActive(true);
        ui?.gameStartRevivePanel?.SetActive(false);
        StartBoost(mapSpeed * 1.6f, 30f);
        _state = GameState.Playing;
    }
}
