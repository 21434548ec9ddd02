using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>
/// The clash bursts of the game scene, made in advance so a burst during play creates nothing: idle effects wait
/// switched off in a queue, and one more is made only when every effect is playing at once.
/// </summary>
public sealed class EffectPoolController : Component
{
    private const int ReadyEffects = 50;

    /// <summary>The pool of the game scene; set when it is created and left in place after its scene goes.</summary>
    public static EffectPoolController? Instance { get; private set; }

    /// <summary>Idle clash effects, oldest first.</summary>
    public Queue<ParticleEffect> BlockClashQueue = new();

    /// <summary>Hands out an idle clash effect, or a new one when none is idle; null when the scene has no clash template.</summary>
    public ParticleEffect? GetBlckClashParticle()
    {
        if (BlockClashQueue.Count > 0)
            return BlockClashQueue.Dequeue();
        return Make();
    }

    /// <summary>Takes back a finished effect: switched off and queued.</summary>
    public void EnqueBlockClashParticle(ParticleEffect particle)
    {
        particle.SceneObject.SetActive(false);
        BlockClashQueue.Enqueue(particle);
    }

    /// <inheritdoc/>
    protected override void OnCreate() => Instance = this;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        for (var i = 0; i < ReadyEffects; i++)
        {
            if (Make() is not { } effect)
                return;
            BlockClashQueue.Enqueue(effect);
        }
    }

    private ParticleEffect? Make()
    {
        if (Template() is not { } template)
            return null;
        var copy = template.Instantiate(Scene, Transform);
        copy.SetActive(false);
        if (copy.GetComponent<ParticleEffect>() is { } effect)
            return effect;
        Runtime.Log.Error($"clash effect {copy.Name} has no ParticleEffect; no burst is shown");
        copy.Destroy();
        return null;
    }

    private ObjectTemplate? Template() =>
        GameManager.Instance is { IsDestroyed: false } game && game.Scene == Scene ? game.FXblockClash : null;
}
