namespace Clump.Game.Hosting;

/// <summary>What happened in each game scene of a run, oldest first; it outlives scene loads for the run report.</summary>
public sealed class StageJournal
{
    private readonly List<StageRecord> _records = new();

    /// <summary>Every stage attempt seen so far.</summary>
    public IReadOnlyList<StageRecord> Records => _records;

    /// <summary>How many of the attempts have been judged, cleared or lost.</summary>
    public int JudgedCount => _records.Count(r => r.Cleared is not null);

    /// <summary>Adds the record of a new attempt and returns it for updating.</summary>
    public StageRecord Begin(string stagePath, int realStageNum)
    {
        var record = new StageRecord { StagePath = stagePath, RealStageNum = realStageNum };
        _records.Add(record);
        return record;
    }
}
