using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.Tween;

// Starting tweens. Durations and delays are seconds of scaled time; a start never replaces a running tween.
public sealed partial class TweenManager
{
    private const string DelayedRotationRoutine = "RotationEaseDelay";

    /// <summary>Moves one axis of the position (tweentype PositionX, PositionY or PositionZ) after a delay.</summary>
    public void PositionXYZEaseDelay(SceneObject targetObject, EaseType type, TweenType tweentype, float start, float end,
        float delay, float duration, bool isLocal, bool isRigidbody, EventHandler? hdr = null) =>
        Start(type, tweentype, targetObject, duration, delay, isLocal, isRigidbody, hdr, (start, end));

    /// <summary>Moves one axis of the position (tweentype PositionX, PositionY or PositionZ).</summary>
    public void PositionXYZEase(SceneObject targetObject, EaseType type, TweenType tweentype, float start, float end,
        float duration, bool isLocal, bool isRigidbody, EventHandler? hdr = null) =>
        Start(type, tweentype, targetObject, duration, 0f, isLocal, isRigidbody, hdr, (start, end));

    /// <summary>Moves the object from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void PositionEase(SceneObject targetObject, EaseType type, Vector3 start, Vector3 end, float duration,
        bool isLocal, bool isRigidbody, EventHandler? hdr = null) =>
        Start(type, TweenType.Position, targetObject, duration, 0f, isLocal, isRigidbody, hdr,
            (start.X, end.X), (start.Y, end.Y), (start.Z, end.Z));

    /// <summary>Moves the object from where it is now to <paramref name="end"/>.</summary>
    public void PositionEase(SceneObject targetObject, EaseType type, Vector3 end, float duration, bool isLocal,
        bool isRigidbody, EventHandler? hdr = null) =>
        PositionEaseDelay(targetObject, type, end, duration, 0f, isLocal, isRigidbody, hdr);

    /// <summary>Moves the object from where it is now (read at this call) to <paramref name="end"/> after a delay.</summary>
    public void PositionEaseDelay(SceneObject targetObject, EaseType type, Vector3 end, float duration, float delay,
        bool isLocal, bool isRigidbody, EventHandler? hdr = null)
    {
        var start = isLocal ? targetObject.Transform.LocalPosition : targetObject.Transform.Position;
        Start(type, TweenType.Position, targetObject, duration, delay, isLocal, isRigidbody, hdr,
            (start.X, end.X), (start.Y, end.Y), (start.Z, end.Z));
    }

    /// <summary>Scales the object from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void ScaleEase(SceneObject targetObject, EaseType type, Vector3 start, Vector3 end, float duration,
        EventHandler? hdr = null) =>
        StartScale(targetObject, type, start, end, duration, 0f, hdr);

    /// <summary>Scales the object from its current local scale to <paramref name="end"/>.</summary>
    public void ScaleEase(SceneObject targetObject, EaseType type, Vector3 end, float duration, EventHandler? hdr = null) =>
        StartScale(targetObject, type, targetObject.Transform.LocalScale, end, duration, 0f, hdr);

    /// <summary>Scales the object from its local scale at this call to <paramref name="end"/> after a delay.</summary>
    public void ScaleEaseDelay(SceneObject targetObject, EaseType type, Vector3 end, float duration, float delay,
        EventHandler? hdr = null) =>
        StartScale(targetObject, type, targetObject.Transform.LocalScale, end, duration, delay, hdr);

    /// <summary>Turns the object from <paramref name="start"/> to <paramref name="end"/>, each axis the shorter way.</summary>
    public void RotationEase(SceneObject targetObject, EaseType type, Quaternion start, Quaternion end, float duration,
        bool isLocal, EventHandler? hdr = null)
    {
        var s = Euler.FromRotation(start);
        var e = Euler.FromRotation(end);
        Start(type, TweenType.Rotation, targetObject, duration, 0f, isLocal, false, hdr,
            ShorterTurn(s.X, e.X), ShorterTurn(s.Y, e.Y), ShorterTurn(s.Z, e.Z));
    }

    /// <summary>Turns the object from its current rotation to <paramref name="end"/>, each axis the shorter way.</summary>
    public void RotationEase(SceneObject targetObject, EaseType type, Quaternion end, float duration, bool isLocal,
        EventHandler? hdr = null)
    {
        var start = isLocal ? targetObject.Transform.LocalRotation : targetObject.Transform.Rotation;
        RotationEase(targetObject, type, start, end, duration, isLocal, hdr);
    }

    /// <summary>After a delay, turns the object from its rotation at that moment to <paramref name="end"/>.</summary>
    public void RotationEaseDelay(SceneObject targetObject, EaseType type, Quaternion end, float duration, float delay,
        bool isLocal, EventHandler? hdr = null) =>
        StartRoutine(DelayedRotation(targetObject, type, end, duration, delay, isLocal, hdr), DelayedRotationRoutine);

    /// <summary>Fades the scene's ambient light colour; alpha is not animated and is written as 0.</summary>
    public void AmbientLightEase(EaseType type, Rgba start, Rgba end, float duration) =>
        Start(type, TweenType.Ambient, null, duration, 0f, false, false, null, (start.R, end.R), (start.G, end.G), (start.B, end.B));

    /// <summary>Eases the engine's global time scale.</summary>
    public void TimeScaleEase(EaseType type, float start, float end, float duration) =>
        Start(type, TweenType.TimeScale, null, duration, 0f, false, false, null, (start, end));

    // The pair that turns from s to e (both in 0..360) the shorter way round; on a tie the shifted end is used.
    internal static (float Start, float End) ShorterTurn(float s, float e)
    {
        var shifted = s > e ? e + 360f : e - 360f;
        return MathF.Abs(s - e) < MathF.Abs(s - shifted) ? (s, e) : (s, shifted);
    }

    private IEnumerator<Wait> DelayedRotation(SceneObject targetObject, EaseType type, Quaternion end, float duration,
        float delay, bool isLocal, EventHandler? hdr)
    {
        yield return Wait.Seconds(delay);
        // The object may have gone while the delay ran; then there is nothing left to turn.
        if (!targetObject.IsDestroyed)
            RotationEase(targetObject, type, end, duration, isLocal, hdr);
    }

    private void StartScale(SceneObject targetObject, EaseType type, Vector3 start, Vector3 end, float duration, float delay,
        EventHandler? hdr) =>
        Start(type, TweenType.Scale, targetObject, duration, delay, true, false, hdr,
            (start.X, end.X), (start.Y, end.Y), (start.Z, end.Z));

    private void Start(EaseType type, TweenType tweenType, SceneObject? targetObject, float duration, float delay, bool isLocal,
        bool isRigidbody, EventHandler? hdr, params ReadOnlySpan<(float Start, float End)> list)
    {
        if (list.Length < TweenInformation.ValueCount(tweenType))
        {
            // A one-value start for a three-value channel would have nothing to write to two of its components.
            Runtime.Log.Warning($"tween of '{targetObject?.Name}' not started: {tweenType} needs three values, not one");
            return;
        }
        var record = new TweenInformation();
        record.SetTweenValue(type, tweenType, targetObject, duration, delay, isLocal, isRigidbody, hdr, list);
        if (tweenType == TweenType.Position && isRigidbody && !isLocal && record._targetRigidbody is null)
            Runtime.Log.Warning($"tween of '{targetObject?.Name}' moves its transform: the object has no rigid body");
        _tweenObjectList.Add(record);
    }
}
