using Clump.Engine.Ui;
using Clump.Services.Publisher;

namespace Clump.Game.Analytics;

/// <summary>The game's cohort debug menu: after a cohort is chosen the game starts over from the loading scene, so that every choice that hangs on the cohort is made again.</summary>
public sealed class QuennelCohortDebugMenu : CohortDebugMenu
{
    /// <inheritdoc/>
    protected override void OnStart()
    {
        base.OnStart();
        foreach (var button in Buttons)
            button.OnClick.Add(() => Restart(button));
    }

    private void Restart(Button button)
    {
        var text = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)?.Text ?? "";
        if (!text.Contains(CloseLabel, StringComparison.Ordinal))
            Runtime.Scenes.Load(0);
    }
}
