using Clump.Engine.Content;
using Clump.Game.StagePlay;

namespace Clump.Game.Data;

/// <summary>The per-level part of a stage as a plain serialisable record; the game itself reads whole <see cref="StageData"/> assets.</summary>
public sealed class Stage
{
    /// <summary>The lead block or blocks.</summary>
    public ObjectTemplate? Playerobj;

    /// <summary>The level pieces in course order.</summary>
    public List<ObjectTemplate> levelList = new();

    /// <summary>Goal count per level.</summary>
    public List<int> BallList = new();

    /// <summary>Forward speed per level.</summary>
    public List<int> mapSpeedList = new();

    /// <summary>Camera distance per level.</summary>
    public List<GameManager.CameraLevel> cameraLevelList = new();

    /// <summary>Finish-ball speed per level.</summary>
    public List<float> powerList = new();

    /// <summary>Colour theme index.</summary>
    public int m_index;
}
