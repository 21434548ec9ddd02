using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Game.Tween;

/// <summary>One running tween: what it drives, its per-component start and end, and how far it has got.</summary>
internal sealed class TweenInformation
{
    internal SceneObject? _targetObject;
    internal RigidBody? _targetRigidbody;
    internal EaseType _easeType;
    internal TweenType _tweenType;
    internal float[] _start = [];
    internal float[] _end = [];
    internal float[] _currentValue = [];
    internal float _currentTime;
    internal float _time;
    internal bool _isLocal;
    internal bool _isRigidbody;
    private EventHandler? _endEventHandler;

    /// <summary>The number of values a channel carries: three for position, scale, rotation and ambient, else one.</summary>
    internal static int ValueCount(TweenType tweenType) => tweenType is >= TweenType.Position and <= TweenType.Ambient ? 3 : 1;

    /// <summary>Fills the record for a new tween; a delay makes the elapsed time start below zero.</summary>
    internal void SetTweenValue(EaseType type, TweenType tweenType, SceneObject? tweenObject, float duration, float delay,
        bool isLocal, bool isRigidbody, EventHandler? hdr, params ReadOnlySpan<(float Start, float End)> list)
    {
        _easeType = type;
        _tweenType = tweenType;
        _targetObject = tweenObject;
        _isLocal = isLocal;
        _start = new float[list.Length];
        _end = new float[list.Length];
        _currentValue = new float[list.Length];
        _endEventHandler = hdr;
        _isRigidbody = isRigidbody;
        if (isRigidbody)
            _targetRigidbody = tweenObject?.GetComponent<RigidBody>();
        for (var i = 0; i < list.Length; i++)
        {
            _start[i] = list[i].Start;
            _end[i] = list[i].End;
        }
        _currentTime = 0f - delay;
        _time = duration;
    }

    /// <summary>Runs the completion callback, if there is one.</summary>
    internal void PlayEndEventHandler() => _endEventHandler?.Invoke();
}
