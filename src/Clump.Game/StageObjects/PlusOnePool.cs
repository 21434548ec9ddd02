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
    private readonly List<PlusOneEffect> _idle = new();
    private ObjectTemplate? _template;

    /// <summary>Shows an effect of <paramref name="template"/> at <paramref name="at"/>: a finished one if there is one, else a new one.</summary>
    public void Play(ObjectTemplate template, Scene scene, Vector3 at)
    {
        if (!ReferenceEquals(template, _template))
        {
            _idle.Clear();
            _template = template;
        }
        while (_idle.Count > 0)
        {
            var effect = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            if (effect.IsDestroyed || effect.SceneObject.IsDestroyed || effect.Scene != scene)
                continue;
            effect.Replay(at);
            return;
        }
        var created = template.Instantiate(scene, at, Quaternion.Identity);
        if (created.GetComponent<PlusOneEffect>() is { } fresh)
            fresh.Pool = this;
    }

    /// <summary>Takes back a finished effect, already hidden.</summary>
    public void Return(PlusOneEffect effect) => _idle.Add(effect);
}
