using Clump.Game.StageObjects;

namespace Clump.Game.Hosting;

/// <summary>
/// Where to line the group up with a sliding finish hole: the hole is followed forward in time as its controller
/// moves it (each frame it slides by frame time × speed squared, turning at the strip's ends), and the aim is the
/// middle of the stretch it covers while the balls arrive.
/// </summary>
public static class FinishAim
{
    /// <summary>How long after the first ball the aim still cares: the bulk of a column's balls arrive within it.</summary>
    public const float ArrivalWindow = 0.6f;

    /// <summary>
    /// The middle of the x range the hole of <paramref name="strip"/> covers between <paramref name="arrive"/> and
    /// <paramref name="until"/> seconds from now, frames being <paramref name="dt"/> seconds long.
    /// </summary>
    public static float TargetX(ResultPanelController strip, float dt, float arrive, float until)
    {
        if (strip.centerHoletrans is not { } hole)
            return strip.Transform.Position.X;
        var offset = strip.Transform.Position.X;
        var x = hole.LocalPosition.X;
        if (!strip.isPingPong || dt <= 0f)
            return offset + x;
        var halfHole = hole.LocalScale.X * strip.holewidth / 2f;
        var low = halfHole - strip.sidehalfwidth;
        var high = strip.sidehalfwidth - halfHole;
        var left = strip.isleftright;
        var f = dt * strip.moveSpeed;
        var step = f * Math.Clamp(f, 0f, 1f);
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var t = 0f; t <= until; t += dt)
        {
            if (t >= arrive)
            {
                min = MathF.Min(min, x);
                max = MathF.Max(max, x);
            }
            x += left ? -step : step;
            if (left && x <= low)
            {
                x = low;
                left = false;
            }
            else if (!left && x >= high)
            {
                x = high;
                left = true;
            }
        }
        return min <= max ? offset + (min + max) / 2f : offset + x;
    }
}
