using Clump.Engine.Content;
using Clump.Game.StagePlay;

namespace Clump.Game.Data;

/// <summary>One stage of one cohort family: its level pieces, lead blocks and the numbers handed to the run. Read-only once loaded.</summary>
public sealed class StageData
{
    /// <summary>The lead block or blocks of the player group.</summary>
    public ObjectTemplate? Playerobj;

    /// <summary>The level pieces in course order; each has a direct child "Goal".</summary>
    public List<ObjectTemplate> levelList = new();

    /// <summary>Goal count per level.</summary>
    public List<int> BallList = new();

    /// <summary>Forward speed per level, world units per second.</summary>
    public List<int> mapSpeedList = new();

    /// <summary>Camera distance per level.</summary>
    public List<GameManager.CameraLevel> cameraLevelList = new();

    /// <summary>Forward speed of the finish balls per level.</summary>
    public List<float> powerList = new();

    /// <summary>Index of the stage's colour theme.</summary>
    public int m_index;

    /// <summary>The finish hole slides from side to side.</summary>
    public bool isHoleMove;

    /// <summary>Sliding speed of the finish hole.</summary>
    public float HoleSpeed = 3f;

    /// <summary>Blocks in the hole for one star; also the clear threshold in the 3-star cohort.</summary>
    public int start1Count;

    /// <summary>Blocks in the hole for two stars.</summary>
    public int start2Count;

    /// <summary>Blocks in the hole for three stars.</summary>
    public int start3Count;
}
