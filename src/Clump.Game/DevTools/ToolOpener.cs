using Clump.Engine.Core;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.DevTools;

/// <summary>Opens one tester tool as the game scene starts ("panel", "picker" or "cohort"), as a tester's key would: for screenshots and scripted checks.</summary>
public sealed class ToolOpener : Component
{
    /// <summary>The tool to open.</summary>
    public string Tool { get; set; } = "";

    /// <summary>The publisher services whose cohort menu "cohort" opens.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Tool == "cohort")
        {
            Publisher?.ShowCohortDebugMenu();
            return;
        }
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        game.UiManger?.OpenDevPanel();
        if (Tool == "picker")
            game.m_DevPanelObject?.OnBackgroundImage();
    }
}
