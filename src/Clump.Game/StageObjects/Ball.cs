using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.StageObjects;

/// <summary>A ball body on the course that turns white when it rolls through the goal line.</summary>
public sealed class Ball : Component
{
    private Renderer? _renderer;

    /// <summary>Marks the ball as through the goal: its own material turns white.</summary>
    public void GoalCheck()
    {
        if (_renderer is not null)
            _renderer.Material.Color = Rgba.White;
    }

    /// <inheritdoc/>
    protected override void OnStart() => _renderer = SceneObject.GetComponent<Renderer>();
}
