using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.StageObjects;

/// <summary>
/// A small "+1" that floats up from the hole, shrinks away at the end of its life and removes itself, or, when it
/// came from a pool, hides and goes back to it.
/// </summary>
public sealed class PlusOneEffect : Component
{
    // The last part of the life in which the effect shrinks to nothing.
    private const float ShrinkShare = 0.3f;

    private Vector3 _start;
    private Vector3 _scale;
    private float _age;

    /// <summary>How far it floats up, world units.</summary>
    public float Rise = 2f;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime = 0.8f;

    /// <summary>The pool this effect goes back to when it has finished; none removes it instead.</summary>
    public PlusOnePool? Pool;

    /// <summary>Plays a finished effect again from <paramref name="at"/>, exactly as a new one would.</summary>
    public void Replay(Vector3 at)
    {
        _age = 0f;
        _start = at;
        Transform.Position = at;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = _scale;
        SceneObject.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnCreate() => _scale = Transform.LocalScale;

    /// <inheritdoc/>
    protected override void OnStart() => _start = Transform.Position;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        _age += Runtime.Clock.DeltaTime;
        var t = Lifetime > 0f ? Math.Clamp(_age / Lifetime, 0f, 1f) : 1f;
        // Quick out of the hole, slowing towards the top.
        var lift = 1f - (1f - t) * (1f - t);
        Transform.Position = _start + Vector3.UnitY * (Rise * lift);
        var shrink = Math.Clamp((1f - t) / ShrinkShare, 0f, 1f);
        Transform.LocalScale = _scale * shrink;
        if (t < 1f)
            return;
        if (Pool is { } pool)
        {
            SceneObject.SetActive(false);
            pool.Return(this);
        }
        else
        {
            SceneObject.Destroy();
        }
    }
}
