using Clump.Engine.Core;

namespace Clump.Game.Tween;

// Stopping tweens early: each stop removes the earliest-started match only, writes no end value and runs no
// callback, so the object stays where the last step left it.
public sealed partial class TweenManager
{
    /// <summary>Stops the earliest position tween (whole or one axis) of <paramref name="targetObject"/>.</summary>
    public void PositionEaseStop(SceneObject targetObject) =>
        RemoveFirst(targetObject, static t => t is TweenType.Position or TweenType.PositionX or TweenType.PositionY or TweenType.PositionZ);

    /// <summary>Stops the earliest scale tween of <paramref name="targetObject"/>.</summary>
    public void ScaleEaseStop(SceneObject targetObject) => RemoveFirst(targetObject, static t => t == TweenType.Scale);

    /// <summary>Stops the earliest rotation tween of <paramref name="targetObject"/>.</summary>
    public void RotateEaseStop(SceneObject targetObject) => RemoveFirst(targetObject, static t => t == TweenType.Rotation);

    /// <summary>Cancels every pending delayed rotation, whatever its object, then stops the earliest tween of any kind of <paramref name="targetObject"/>.</summary>
    public void RotationEaseStop(SceneObject targetObject)
    {
        StopRoutine(DelayedRotationRoutine);
        RemoveFirst(targetObject, static _ => true);
    }

    private void RemoveFirst(SceneObject targetObject, Func<TweenType, bool> matches)
    {
        for (var i = 0; i < _tweenObjectList.Count; i++)
        {
            var record = _tweenObjectList[i];
            if (record._targetObject == targetObject && matches(record._tweenType))
            {
                RemoveAt(i);
                return;
            }
        }
    }
}
