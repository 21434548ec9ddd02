using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Game.StageObjects;

/// <summary>
/// Plus-one effects of one template in one scene, played again once they have finished: a hole full of balls would
/// otherwise build and tear down a new effect for every count it shows.
/// </summary>
public sealed class PlusOnePool
{
    // Effects in a row take turns over these sideways places, so a quick run of counts reads as separate
    // numbers rising side by side instead of one pile of text.
    private static readonly float[] Places = [0f, -1.4f, 1.4f, -0.7f, 0.7f];

    private readonly List<PlusOneEffect> _idle = new();
    private ObjectTemplate? _template;
    private int _made;
    private int _next;

    /// <summary>Shows an effect of <paramref name="template"/> at <paramref name="at"/>, moved to the next sideways place: a finished one if there is one, else a new one.</summary>
    public void Play(ObjectTemplate template, Scene scene, Vector3 at)
    {
        at = Spread(at);
        Use(template);
        while (_idle.Count > 0)
        {
            var effect = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            if (effect.IsDestroyed || effect.SceneObject.IsDestroyed || effect.Scene != scene)
                continue;
            effect.Replay(at);
            return;
        }
        Pooled(template.Instantiate(scene, at, Quaternion.Identity));
    }

    /// <summary>
    /// Makes effects of <paramref name="template"/> ahead of their use, hidden at <paramref name="at"/>, until this
    /// pool has made <paramref name="count"/>: a hole filling fast shows dozens at once, and making them while it fills
    /// would build objects in the middle of the finish.
    /// </summary>
    public void Reserve(ObjectTemplate template, Scene scene, Vector3 at, int count)
    {
        Use(template);
        while (_made < count)
        {
            var created = template.Instantiate(scene, at, Quaternion.Identity);
            if (Pooled(created) is not { } effect)
            {
                // Not an effect this pool can play again: nothing to keep ahead.
                created.Destroy();
                return;
            }
            created.SetActive(false);
            _idle.Add(effect);
        }
    }

    private void Use(ObjectTemplate template)
    {
        if (ReferenceEquals(template, _template))
            return;
        _idle.Clear();
        _template = template;
        _made = 0;
    }

    private PlusOneEffect? Pooled(SceneObject created)
    {
        if (created.GetComponent<PlusOneEffect>() is not { } effect)
            return null;
        effect.Pool = this;
        _made++;
        return effect;
    }

    private Vector3 Spread(Vector3 at)
    {
        var x = Places[_next];
        _next = (_next + 1) % Places.Length;
        return at + Vector3.UnitX * x;
    }

    /// <summary>Takes back a finished effect, already hidden.</summary>
    public void Return(PlusOneEffect effect) => _idle.Add(effect);
}
