using System.Numerics;

namespace Clump.Game.StageObjects;

/// <summary>The small sums of sideways steering, kept apart from the component so that they can be checked alone.</summary>
public static class Steering
{
    /// <summary>From <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDistance"/>; the target itself when it is closer.</summary>
    public static Vector3 StepTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-9f)
            return target;
        return current + delta / distance * maxDistance;
    }

    /// <summary>A target x limited to the inner faces of the walls.</summary>
    public static float LimitX(float x, float minX, float maxX)
    {
        if (x <= minX)
            return minX;
        if (x >= maxX)
            return maxX;
        return x;
    }

    /// <summary>The sideways offset of a drag: horizontal pointer travel in pixels times the sensitivity; vertical travel is ignored.</summary>
    public static float DragOffset(float pointerX, float baselineX, float touchvalue) => (pointerX - baselineX) * touchvalue;
}
