using Clump.Engine.Core;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    // The decline button waits so that the offer is seen before it can be dismissed.
    private const float NoThanksDelay = 2f;

    /// <summary>Opens the revive offer; its decline button appears two seconds later.</summary>
    public void ShowRevivePopup()
    {
        gameResultReVivePanel?.SetActive(true);
        StartRoutine(ReviveNothanksOpen(), nameof(ReviveNothanksOpen));
    }

    private IEnumerator<Wait> ReviveNothanksOpen()
    {
        yield return Wait.Seconds(NoThanksDelay);
        noThanksObject?.SetActive(true);
    }
}
