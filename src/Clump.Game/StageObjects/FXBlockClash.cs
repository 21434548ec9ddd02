using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.StageObjects;

/// <summary>A pooled clash burst: once its particles are gone it puts itself back into the pool.</summary>
public sealed class FXBlockClash : Component
{
    /// <summary>The burst's own particle effect.</summary>
    public ParticleEffect? ps;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        ps = SceneObject.GetComponent<ParticleEffect>();
        if (ps is not null)
            ps.Stopped += Return;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (ps is not null)
            ps.Stopped -= Return;
    }

    private void Return(ParticleEffect effect)
    {
        if (EffectPoolController.Instance is { IsDestroyed: false } pool && pool.Scene == Scene)
            pool.EnqueBlockClashParticle(effect);
    }
}
