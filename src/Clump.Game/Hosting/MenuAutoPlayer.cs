using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Rendering;
using Clump.Game.Menus;

namespace Clump.Game.Hosting;

/// <summary>
/// The built-in player of --autoplay in the main menu: once the map has settled it taps the frontier's stage
/// button, the way a person starts the next stage, through the same pointer and picking path.
/// </summary>
public sealed class MenuAutoPlayer : Component
{
    // Time for the line to register the frontier, so a tap cannot race the first physics steps.
    private const int SettleFrames = 20;

    private readonly List<StageNumberBTN> _buttons = new();
    private int _frames;
    private bool _pressed;
    private bool _tapped;

    /// <summary>The pointer this player moves; the host makes it the runtime's pointer source.</summary>
    public ScriptedPointer? Pointer { get; set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Pointer is null || MainMenuManager.Instance is not { IsDestroyed: false } menu || menu.Scene != Scene)
            return;
        if (_tapped)
            return;
        if (_pressed)
        {
            // One tap per visit: the release starts the stage.
            Pointer.Down = false;
            _tapped = true;
            return;
        }
        // A pointer still held from the stage just left is let go first.
        if (Pointer.Down)
        {
            Pointer.Down = false;
            return;
        }
        if (++_frames < SettleFrames || Scene.FindComponent<Camera>() is not { } camera || Frontier(menu) is not { } button)
            return;
        var at = camera.WorldToScreenPoint(button.Transform.Position);
        if (at.Z <= 0f || at.X < 0f || at.Y < 0f || at.X >= Runtime.ScreenWidth || at.Y >= Runtime.ScreenHeight)
            return;
        Pointer.Position = new Vector2(at.X, at.Y);
        Pointer.Down = true;
        _pressed = true;
    }

    private StageNumberBTN? Frontier(MainMenuManager menu)
    {
        Scene.FindComponents(_buttons);
        foreach (var button in _buttons)
        {
            if (button.stageNumber == menu.StageNum && button.SceneObject.ActiveInHierarchy)
                return button;
        }
        return null;
    }
}
