using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Game.Tween;

// The per-frame walk over the running tweens and the writes to their channels.
public sealed partial class TweenManager
{
    protected override void OnFrame()
    {
        if (_isPause)
            return;
        var deltaTime = Runtime.Clock.DeltaTime;
        // The length is read again for every record: tweens started from a callback get their first step now.
        for (_cursor = 0; _cursor < _tweenObjectList.Count; _cursor++)
        {
            var record = _tweenObjectList[_cursor];
            if (record._targetObject is { IsDestroyed: true })
            {
                // Nothing is left to animate, and a callback would act on an object that is gone.
                RemoveAt(_cursor);
                continue;
            }
            var t = record._currentTime;
            if (t < 0f)
            {
                record._currentTime += deltaTime;
                continue;
            }
            if (t < record._time)
            {
                Evaluate(record, t / record._time);
                Write(record, record._currentValue);
                record._currentTime += deltaTime;
                continue;
            }
            Write(record, record._end);
            // Out of the list before its callback runs, so that a stop or a query made from the callback sees
            // only the tweens still running and the walk neither skips nor repeats one.
            RemoveAt(_cursor);
            if (HasCallback(record._tweenType))
                record.PlayEndEventHandler();
        }
        _cursor = -1;
    }

    private static void Evaluate(TweenInformation record, float fraction)
    {
        if (!IsKnownEaseType(record._easeType))
            return;
        for (var i = 0; i < record._currentValue.Length; i++)
            record._currentValue[i] = GetEaseTypeValue(record._easeType, record._start[i], record._end[i], fraction);
    }

    private static bool HasCallback(TweenType tweenType) =>
        tweenType is TweenType.Position or TweenType.Scale or TweenType.Rotation
            or TweenType.PositionX or TweenType.PositionY or TweenType.PositionZ;

    private void Write(TweenInformation record, float[] values)
    {
        switch (record._tweenType)
        {
            case TweenType.Position:
                WritePosition(record, new Vector3(values[0], values[1], values[2]));
                break;
            case TweenType.Scale:
                record._targetObject!.Transform.LocalScale = new Vector3(values[0], values[1], values[2]);
                break;
            case TweenType.Rotation:
                var rotation = Euler.ToRotation(new Vector3(values[0], values[1], values[2]));
                if (record._isLocal)
                    record._targetObject!.Transform.LocalRotation = rotation;
                else
                    record._targetObject!.Transform.Rotation = rotation;
                break;
            case TweenType.Ambient:
                Scene.AmbientLight = new Rgba(values[0], values[1], values[2], 0f);
                break;
            case TweenType.TimeScale:
                Runtime.Clock.TimeScale = values[0];
                break;
            case TweenType.PositionX:
            case TweenType.PositionY:
            case TweenType.PositionZ:
                WriteAxis(record, (int)(record._tweenType - TweenType.PositionX), values[0]);
                break;
        }
    }

    private static void WritePosition(TweenInformation record, Vector3 position)
    {
        var transform = record._targetObject!.Transform;
        if (record._isLocal)
            transform.LocalPosition = position;
        else if (record._isRigidbody && record._targetRigidbody is { IsDestroyed: false } body)
            body.MovePosition(position);
        else
            transform.Position = position;
    }

    private static void WriteAxis(TweenInformation record, int axis, float value)
    {
        var transform = record._targetObject!.Transform;
        var position = record._isLocal ? transform.LocalPosition : transform.Position;
        position[axis] = value;
        if (record._isLocal)
            transform.LocalPosition = position;
        else
            transform.Position = position;
    }
}
