using Clump.Engine.Core;

namespace Clump.Game.Tween;

/// <summary>
/// Animates positions, scales, rotations, the ambient light and the time scale. One instance lives on its own
/// scene object in each scene, made on first use, and goes with the scene, so tweens never outlive it.
/// </summary>
public sealed partial class TweenManager : Component
{
    private const string ObjectName = "TweenManager";

    private static TweenManager? _tweenManager;

    // Records in start order. It belongs to the instance so that a scene's tweens are dropped with its manager.
    private readonly List<TweenInformation> _tweenObjectList = new();
    private bool _isPause;

    // Index of the record being stepped, or -1 outside the step; a removal at or before it moves it back one.
    private int _cursor = -1;

    /// <summary>The manager of <paramref name="scene"/>, created on a new "TweenManager" object when the scene has none.</summary>
    public static TweenManager GetSharedInstance(Scene scene)
    {
        // A late caller from a scene already unloaded gets the current scene's manager; its objects are gone,
        // so whatever it starts is dropped on the next step without a callback.
        if (scene.IsUnloaded)
            scene = scene.Runtime.Scene;
        var shared = _tweenManager;
        if (shared is { IsDestroyed: false } && shared.Scene == scene)
            return shared;
        shared = scene.FindComponent<TweenManager>() ?? new SceneObject(scene, ObjectName).AddComponent<TweenManager>();
        _tweenManager = shared;
        return shared;
    }

    /// <summary>True while some running or waiting tween drives <paramref name="obj"/>.</summary>
    public bool IsTargetObject(SceneObject obj)
    {
        foreach (var record in _tweenObjectList)
        {
            if (record._targetObject == obj)
                return true;
        }
        return false;
    }

    /// <summary>Holds every tween where it is (true) or lets them run on (false).</summary>
    public void SetIsPause(bool onoff) => _isPause = onoff;

    private void RemoveAt(int index)
    {
        _tweenObjectList.RemoveAt(index);
        if (index <= _cursor)
            _cursor--;
    }
}
