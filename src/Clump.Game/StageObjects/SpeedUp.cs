using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>A speed gate: the first group member through it doubles the course's speed for the rest of the run.</summary>
public sealed class SpeedUp : Component
{
    private Collider? _collider;

    /// <inheritdoc/>
    protected override void OnCreate() => _collider = SceneObject.GetComponent<Collider>();

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        // The collider is switched off at once, so members entering later in the same step are not counted either.
        if (other.SceneObject.Tag != StickyAttach.PlayerTag || _collider is not { Enabled: true } own
            || GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        own.Enabled = false;
        game.mapSpeed *= 2f;
    }
}
