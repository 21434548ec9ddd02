using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.DevTools;

/// <summary>
/// Keeps its object under the middle of the player group every frame: the blocks steer sideways on their own, so
/// the group root alone would leave the marker behind. The marker is not one of the group's blocks.
/// </summary>
public sealed class FollowTarget : Component
{
    /// <summary>The group root whose blocks are followed.</summary>
    public SceneObject? Group { get; set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Group is not { IsDestroyed: false } group)
            return;
        var root = group.Transform.Position;
        var sum = Vector3.Zero;
        var children = group.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            sum += children[i].Position;
        Transform.Position = children.Count == 0 ? root : new Vector3(sum.X / children.Count, root.Y, sum.Z / children.Count);
    }
}
