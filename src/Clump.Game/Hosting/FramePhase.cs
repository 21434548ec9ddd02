using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>What a frame was showing, for the frame-time figures of each part of a run.</summary>
public enum FramePhase
{
    /// <summary>Loading, menus, the start screen: no run under way.</summary>
    Other = 0,

    /// <summary>The course runs and the group is steered.</summary>
    Play = 1,

    /// <summary>From the goal line to the judgement: the finish balls roll to the hole.</summary>
    Finish = 2,

    /// <summary>The stage is judged: result, revive offer, reward screens.</summary>
    Result = 3,
}

/// <summary>Tells the phase of the frame just run from the game controller's state.</summary>
public static class FramePhases
{
    /// <summary>The phase the game scene of <paramref name="game"/> is in; <see cref="FramePhase.Other"/> without a live game.</summary>
    public static FramePhase Of(GameManager? game) => game switch
    {
        null or { IsDestroyed: true } => FramePhase.Other,
        { State: GameManager.GameState.Playing } => FramePhase.Play,
        { State: GameManager.GameState.End, Judgement: null } => FramePhase.Finish,
        { State: GameManager.GameState.End or GameManager.GameState.GameEnd } => FramePhase.Result,
        _ => FramePhase.Other,
    };
}
