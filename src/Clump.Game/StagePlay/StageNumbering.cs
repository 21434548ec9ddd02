namespace Clump.Game.StagePlay;

/// <summary>
/// Past the last asset of a family the stages cycle through the later assets, so the first few (tutorial) stages
/// are never replayed. Only the asset chosen wraps; the number shown and saved keeps counting.
/// </summary>
public static class StageNumbering
{
    /// <summary>Last asset of the "speedup" family.</summary>
    public const int SpeedUpLastStage = 80;

    /// <summary>Last asset of every other family.</summary>
    public const int LastStage = 120;

    /// <summary>The asset number for stage <paramref name="stageNum"/> in the family of <paramref name="cohort"/>.</summary>
    public static int Wrap(string cohort, int stageNum)
    {
        if (cohort == Cohorts.SpeedUp)
        {
            if (stageNum <= SpeedUpLastStage)
                return stageNum;
            var r = stageNum % 74;
            return r == 0 ? SpeedUpLastStage : r + 6;
        }
        if (stageNum <= LastStage)
            return stageNum;
        var rest = stageNum % 114;
        return rest == 0 ? LastStage : rest + 6;
    }
}
