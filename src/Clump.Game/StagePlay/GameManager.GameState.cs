namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>The state of one run.</summary>
    public enum GameState
    {
        /// <summary>Stage loaded, nothing moves: waiting for the tap, or counting down a revived restart.</summary>
        Ready = 0,

        /// <summary>The course runs and steering is live.</summary>
        Playing = 1,

        /// <summary>The run has stopped; the end sequence or the revive offer is under way.</summary>
        End = 2,

        /// <summary>The outcome is final; only the result interface is live.</summary>
        GameEnd = 3,
    }
}
