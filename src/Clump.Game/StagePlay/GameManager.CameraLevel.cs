namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>How far back and high the camera rig sits for a level.</summary>
    public enum CameraLevel
    {
        /// <summary>Rig at height 20.</summary>
        Normal = 0,

        /// <summary>Rig at height 30.</summary>
        Middle = 1,

        /// <summary>Rig at height 40.</summary>
        Long = 2,
    }
}
