using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.StageObjects;

/// <summary>A one-off effect that removes its object once its particles are gone.</summary>
public sealed class RemoveWhenStopped : Component
{
    private ParticleEffect? _effect;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _effect = SceneObject.GetComponent<ParticleEffect>();
        if (_effect is not null)
            _effect.Stopped += Remove;
        else
            SceneObject.Destroy();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_effect is not null)
            _effect.Stopped -= Remove;
    }

    private void Remove(ParticleEffect effect) => SceneObject.Destroy();
}
