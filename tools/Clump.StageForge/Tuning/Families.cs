using Clump.StageForge.Hazards;

namespace Clump.StageForge.Tuning;

/// <summary>
/// The five stage families the game loads by cohort, with the numbers each must have. The obstacle family is
/// built around hazards and meets a new kind every few stages; the others bring them in gradually.
/// </summary>
public static class Families
{
    /// <summary>Every family, in the order they are generated.</summary>
    public static IReadOnlyList<StageFamily> All() =>
    [
        new("Default", "StageData/StageData_{0}", 120, Curves.Steady(120), new FamilyTraits
        {
            Speed = (9, 17), Duration = (22, 32), Goal = (10, 80), Gap = (12, 6), SetWidth = (3, 8), SectionBalls = (4, 13),
            Mix = new SectionMix(Trail: 2, SetRow: 3, Scatter: 1, Gauntlet: 1, Row: 4, Cluster: 3),
            Hazards = new HazardIntro(Posts: 4, Pads: 6, Shuttles: 12, Bars: 20, Spinners: 25, Balls: 40, RedBalls: 0, Gate: 0, Density: (0.35, 0.7)),
        }),
        // Hazards stand in the free stretches between these layouts: more gauntlets, gaps wide enough for a row.
        new("LevelingObstacle", "StageData/AB_Stage_LevelingObstacle/StageData_{0}", 120, Curves.Steady(120), new FamilyTraits
        {
            Speed = (9, 16), Duration = (22, 32), Goal = (10, 72), Gap = (12, 8), SetWidth = (3, 7), SectionBalls = (3, 9),
            Mix = new SectionMix(Trail: 1, SetRow: 2, Scatter: 1, Gauntlet: 4, Row: 3, Cluster: 2),
            Hazards = new HazardIntro(Posts: 1, Pads: 2, Shuttles: 3, Bars: 6, Spinners: 8, Balls: 12, RedBalls: 22, Gate: 0, Density: (0.7, 0.9)),
        }),
        new("NewLeveling", "StageData/AB_Stage_NewLeveling/StageData_{0}", 120, Curves.FrontLoaded(120), new FamilyTraits
        {
            Speed = (10, 16), Duration = (20, 30), Goal = (12, 90), Gap = (11, 5), SetWidth = (3, 9), SectionBalls = (4, 15),
            Mix = new SectionMix(Trail: 1, SetRow: 4, Scatter: 1, Gauntlet: 1, Row: 4, Cluster: 3),
            HoleMove = (0.35, 4),
            Hazards = new HazardIntro(Posts: 3, Pads: 5, Shuttles: 9, Bars: 15, Spinners: 18, Balls: 30, RedBalls: 0, Gate: 0, Density: (0.4, 0.75)),
        }),
        new("Gem", "StageData/AB_Stage_Gem/StageData_{0}", 120, Curves.Steady(120), new FamilyTraits
        {
            Speed = (9, 17), Duration = (22, 32), Goal = (10, 80), Gap = (12, 6), SetWidth = (3, 8), SectionBalls = (4, 12),
            Mix = new SectionMix(Trail: 2, SetRow: 3, Scatter: 2, Gauntlet: 1, Row: 4, Cluster: 3),
            GemShare = 0.12,
            Hazards = new HazardIntro(Posts: 4, Pads: 6, Shuttles: 12, Bars: 20, Spinners: 25, Balls: 40, RedBalls: 0, Gate: 0, Density: (0.35, 0.7)),
        }),
        new("SpeedUp", "StageData/AB_Stage_SpeedUp/StageData_{0}", 80, Curves.Steady(80), new FamilyTraits
        {
            Speed = (13, 20), Duration = (18, 27), Goal = (10, 70), Gap = (14, 8), SetWidth = (3, 8), SectionBalls = (4, 12),
            Mix = new SectionMix(Trail: 2, SetRow: 3, Scatter: 1, Gauntlet: 1, Row: 4, Cluster: 2),
            HoleMove = (0.4, 3),
            Hazards = new HazardIntro(Posts: 5, Pads: 4, Shuttles: 15, Bars: 25, Spinners: 30, Balls: 45, RedBalls: 0, Gate: 3, Density: (0.3, 0.6)),
        }),
    ];
}
