using Clump.Engine.Core;

namespace Clump.Game.DevTools;

/// <summary>Keeps its object on <see cref="Target"/>'s position every frame: the player marker rides with the group root without being one of its blocks.</summary>
public sealed class FollowTarget : Component
{
    /// <summary>The object followed.</summary>
    public SceneObject? Target { get; set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Target is { IsDestroyed: false } target)
            Transform.Position = target.Transform.Position;
    }
}
