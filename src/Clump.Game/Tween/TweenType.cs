namespace Clump.Game.Tween;

/// <summary>The channel a tween drives; the first four carry three values, the rest one.</summary>
public enum TweenType
{
    Position = 0,
    Scale = 1,
    Rotation = 2,
    Ambient = 3,
    TimeScale = 4,
    PositionX = 5,
    PositionY = 6,
    PositionZ = 7,
}
