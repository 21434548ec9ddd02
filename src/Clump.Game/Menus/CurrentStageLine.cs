using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Game.Menus;

/// <summary>The fixed line across the map: the stage button that crossed it last bounds the scroll and tints the background.</summary>
public sealed class CurrentStageLine : Component
{
    /// <summary>The map controller; it sets itself here when it wakes.</summary>
    public MainMenuMapController? mainmenumapcontrollers;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<StageNumberBTN>() is { } button)
            mainmenumapcontrollers?.SetMinLineNumber(button.stageNumber);
    }
}
