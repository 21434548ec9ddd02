namespace Clump.Game.StagePlay;

/// <summary>The cohort texts the publisher reports that change anything in the game.</summary>
public static class Cohorts
{
    /// <summary>Stage map in the main menu, stars, the star thresholds on the course.</summary>
    public const string ThreeStar = "3star system";

    /// <summary>Skin shop, gem stages and the gem multiplier.</summary>
    public const string SkinSystem = "SkinSystem";

    /// <summary>The faster stage family with 80 stages.</summary>
    public const string SpeedUp = "speedup";

    /// <summary>The stage family with levelled obstacles.</summary>
    public const string LevelingObstacle = "LevelingObstacle";

    /// <summary>The re-levelled stage family.</summary>
    public const string NewLeveling = "Stage 2th Leveling";

    /// <summary>The runner look.</summary>
    public const string BoySkin = "boy skin";

    /// <summary>Every cohort with its own variant, as the cohort debug menu offers them.</summary>
    public static readonly IReadOnlyList<string> All = [ThreeStar, SkinSystem, SpeedUp, LevelingObstacle, NewLeveling, BoySkin];
}
