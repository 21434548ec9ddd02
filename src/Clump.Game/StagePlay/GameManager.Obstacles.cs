using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>Effect shown where a boosted group smashes an obstacle; it removes itself when done.</summary>
    public ObjectTemplate? Fx_BlockGimickClash;

    /// <summary>The pooled burst shown where an obstacle knocks a block off.</summary>
    public ObjectTemplate? FXblockClash;

    /// <summary>Blocks of the group that obstacles knocked off this run.</summary>
    public int BlocksLostToObstacles { get; private set; }

    /// <summary>Boost pads taken this run.</summary>
    public int BoostsTaken { get; set; }

    /// <summary>An obstacle hit a group member: it leaves the group as <see cref="BlockRemove"/> says, counted when it was a block of the group.</summary>
    public void KnockOff(SceneObject member)
    {
        if (m_AddBlockList.Contains(member))
            BlocksLostToObstacles += 1;
        BlockRemove(member);
    }
}
