using System.Globalization;

namespace Clump.Game.StagePlay;

/// <summary>Which family of stage assets a cohort plays, as a path format whose "{0}" is the stage number.</summary>
public static class StageFamilies
{
    /// <summary>The family every cohort without its own plays.</summary>
    public const string Default = "StageData/StageData_{0}";

    /// <summary>The path format for <paramref name="cohort"/>.</summary>
    public static string PathFormatFor(string cohort) => cohort switch
    {
        Cohorts.SpeedUp => "StageData/AB_Stage_SpeedUp/StageData_{0}",
        Cohorts.LevelingObstacle => "StageData/AB_Stage_LevelingObstacle/StageData_{0}",
        Cohorts.NewLeveling => "StageData/AB_Stage_NewLeveling/StageData_{0}",
        Cohorts.SkinSystem => "StageData/AB_Stage_Gem/StageData_{0}",
        _ => Default,
    };

    /// <summary>The resource path of stage <paramref name="stageNum"/> in plain decimal ("StageData/StageData_7").</summary>
    public static string PathOf(string format, int stageNum) => string.Format(CultureInfo.InvariantCulture, format, stageNum);
}
