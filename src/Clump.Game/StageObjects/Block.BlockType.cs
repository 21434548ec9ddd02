namespace Clump.Game.StageObjects;

public sealed partial class Block
{
    /// <summary>What a block turns into at the goal.</summary>
    public enum BlockType
    {
        /// <summary>A plain block: takes the player's look when it joins.</summary>
        normal = 0,

        /// <summary>A gem block: keeps its look and turns into gem balls.</summary>
        gem = 1,
    }
}
