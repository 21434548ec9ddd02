using System.Globalization;
using Clump.Engine.Ui;
using Clump.Game.SavedState;
using Clump.Game.StagePlay;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The gem counter of the in-game interface.</summary>
    public Label? gemLabel;

    /// <summary>Shows the saved gem count on <see cref="gemLabel"/>.</summary>
    public void GemRefresh()
    {
        if (gemLabel is not null)
            gemLabel.Text = SaveKeys.GemCount.Read(Runtime.Settings).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The developer-panel control: the overrides count from now on and the panel opens.</summary>
    public void OpenDevPanel()
    {
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        game.IsCM = true;
        game.m_DevPanelObject?.SceneObject.SetActive(true);
    }

    /// <summary>The cohort-menu control: opens the publisher's cohort debug menu.</summary>
    public void OpenABTestPanel() => Publisher?.ShowCohortDebugMenu();
}
