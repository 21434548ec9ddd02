using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;

namespace Clump.Game.StageObjects;

/// <summary>A ball on the course; the red one destroys the loose blocks it runs into, group members excepted.</summary>
public sealed class BallGimmick : Component
{
    private static readonly Rgba Red = new(1f, 0f, 0f);

    /// <summary>Plain or red.</summary>
    public BallType balltype;

    /// <summary>What a ball does to loose blocks.</summary>
    public enum BallType
    {
        /// <summary>A plain ball: it only gets in the way.</summary>
        Normal = 0,

        /// <summary>A red ball: it destroys loose blocks it touches.</summary>
        Color = 1,
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (balltype == BallType.Color && SceneObject.GetComponentInChildren<MeshRenderer>() is { } renderer)
            renderer.Material.Color = Red;
    }

    /// <inheritdoc/>
    protected override void OnCollision(Collision collision)
    {
        if (balltype == BallType.Color && collision.SceneObject.Tag == StickyAttach.BlockTag)
            collision.SceneObject.Destroy();
    }
}
