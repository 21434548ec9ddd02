using Clump.Game.StagePlay;
using Clump.StageForge.Tuning;

namespace Clump.LevelCheck.Stages;

/// <summary>
/// The stage families as the generator makes them, each with the cohort that plays it. The game picks a family
/// by cohort, so a family no cohort reaches cannot be played and is an error, not a silent skip.
/// </summary>
public static class FamilyCatalog
{
    private static readonly IReadOnlyDictionary<string, string> CohortOfFamily = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Default"] = "",
        ["LevelingObstacle"] = Cohorts.LevelingObstacle,
        ["NewLeveling"] = Cohorts.NewLeveling,
        ["Gem"] = Cohorts.SkinSystem,
        ["SpeedUp"] = Cohorts.SpeedUp,
    };

    /// <summary>Every family in the generator's order, with its cohort.</summary>
    /// <exception cref="InvalidOperationException">A family has no cohort, or its cohort plays another family.</exception>
    public static IReadOnlyList<(StageFamily Family, string Cohort)> All()
    {
        var all = new List<(StageFamily, string)>();
        foreach (var family in Families.All())
        {
            if (!CohortOfFamily.TryGetValue(family.Key, out var cohort))
                throw new InvalidOperationException($"no cohort plays the stage family {family.Key}");
            if (StageFamilies.PathFormatFor(cohort) != family.PathFormat)
                throw new InvalidOperationException($"the cohort \"{cohort}\" plays {StageFamilies.PathFormatFor(cohort)}, not the family {family.Key} ({family.PathFormat})");
            all.Add((family, cohort));
        }
        return all;
    }
}
