using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>A boost pad: the first group member to touch it starts a boost, and the pad is gone.</summary>
public sealed class BoostItem : Component
{
    /// <summary>Speed added to the course while the boost runs.</summary>
    public float fspeed;

    /// <summary>Hold time of the boost in seconds.</summary>
    public float ftime;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        // Two members entering in the same step must not take the pad twice.
        if (other.SceneObject.Tag != StickyAttach.PlayerTag || !SceneObject.IsAlive
            || GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        game.StartBoost(fspeed, ftime);
        game.BoostsTaken += 1;
        SceneObject.Destroy();
    }
}
