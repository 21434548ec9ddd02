namespace Clump.Game.StageObjects;

public sealed partial class BombBlock
{
    /// <summary>How a travelling obstacle moves.</summary>
    public enum MoveType
    {
        /// <summary>Back and forth between two waypoints.</summary>
        Line = 0,

        /// <summary>Round a flat circle about where it was placed.</summary>
        Rotation = 1,
    }
}
