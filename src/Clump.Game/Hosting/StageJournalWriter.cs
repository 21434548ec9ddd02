using Clump.Engine.Core;
using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>Copies the game controller's counters into the run's journal every frame of a game scene.</summary>
public sealed class StageJournalWriter : Component
{
    private StageRecord? _record;
    private GameManager.GameState? _recordedState;

    public StageJournal? Journal { get; set; }

    protected override void OnFrame()
    {
        var game = GameManager.Instance;
        if (Journal is null || game is null || game.Scene != Scene || game.stagedata is null)
            return;
        _record ??= Journal.Begin(game.LoadedStagePath, game.realStageNum);
        // Naming the state boxes it, so the name is written when the state changes rather than every frame.
        if (game.State != _recordedState)
        {
            _recordedState = game.State;
            _record.State = game.State.ToString();
        }
        _record.BlockCount = game.BlockCount;
        _record.MaxBlockCount = Math.Max(_record.MaxBlockCount, game.BlockCount);
        _record.GoalCount = game.goalCount;
        _record.GoalInCount = game.GoalInBlockCount;
        _record.Gems = game.GemCount;
        _record.Cleared = game.Judgement;
        _record.Stars = game.EarnedStars;
        _record.BlocksLostToObstacles = game.BlocksLostToObstacles;
        _record.BoostsTaken = game.BoostsTaken;
        _record.BallsAtGoal = game.BallsFiredAtGoal;
        _record.WidthAtGoal = game.GroupWidthAtGoal;
        if (_record.Cleared is null)
            _record.Seconds += Runtime.Clock.UnscaledDeltaTime;
    }
}
