using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Services.Publisher;

namespace Clump.Game.DevTools;

/// <summary>The desktop's way into the tester tools: F1 opens or closes the developer panel, F2 opens the cohort menu.</summary>
public sealed class DevToolKeys : Component
{
    /// <summary>The scene's developer panel.</summary>
    public DevelopPanel? Panel { get; set; }

    /// <summary>Opens the panel as the scene's developer control does.</summary>
    public Action? OpenPanel { get; set; }

    /// <summary>The publisher services whose cohort menu F2 opens.</summary>
    public IPublisherServices? Publisher { get; set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var controls = Runtime.Controls;
        if (controls.Pressed(ControlButton.F1))
            TogglePanel();
        if (controls.Pressed(ControlButton.F2))
            Publisher?.ShowCohortDebugMenu();
    }

    private void TogglePanel()
    {
        if (Panel is { SceneObject.ActiveSelf: true } open)
            open.BackButton();
        else
            OpenPanel?.Invoke();
    }
}
