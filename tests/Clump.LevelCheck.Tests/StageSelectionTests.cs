/*
 * Pins the families with their cohorts, and how StageSelection.Choose turns options into an
 * ordered list of stages. The catalogue's order matters beyond this class: OutputTests takes Gem
 * by index 3 and TimeLimitTests takes Default by index 0.
 */
using Clump.LevelCheck.Options;
using Clump.LevelCheck.Stages;

namespace Clump.LevelCheck.Tests;

public class StageSelectionTests
{
    private static readonly IReadOnlyList<(Clump.StageForge.Tuning.StageFamily Family, string Cohort)> Families = FamilyCatalog.All();

    [Fact]
    public void Every_family_has_the_cohort_that_plays_it()
    {
        Assert.Equal(["Default", "LevelingObstacle", "NewLeveling", "Gem", "SpeedUp"], Families.Select(f => f.Family.Key));
        Assert.Equal(["", "LevelingObstacle", "Stage 2th Leveling", "SkinSystem", "speedup"], Families.Select(f => f.Cohort));
    }

    [Fact]
    public void A_sample_spreads_over_every_family_from_its_first_to_its_last_stage()
    {
        var stages = StageSelection.Choose(new CheckOptions { Sample = 30 }, Families);

        Assert.Equal(30, stages.Count);
        // The same options must choose the same stages again, so a sample may not depend on
        // chance.
        Assert.Equal(stages, StageSelection.Choose(new CheckOptions { Sample = 30 }, Families));
        foreach (var (family, _) in Families)
        {
            var numbers = stages.Where(s => s.Family.Key == family.Key).Select(s => s.Number).ToList();
            Assert.True(numbers.Count >= 4, $"{family.Key}: {numbers.Count} stages");
            Assert.Equal(1, numbers[0]);
            Assert.Equal(family.Count, numbers[^1]);
            // Sorting and removing duplicates changes nothing only if the numbers strictly rise.
            Assert.Equal(numbers.Order().Distinct(), numbers);
        }
    }

    [Fact]
    public void Families_and_a_range_narrow_the_stages_and_a_range_past_the_end_stops_at_the_last()
    {
        // Family names match whatever their case, and the result follows the catalogue, not the
        // order asked for. Gem gives 79 to 85, while SpeedUp ends at 80 and gives two stages.
        var stages = StageSelection.Choose(new CheckOptions { Families = ["speedup", "Gem"], Stages = (79, 85) }, Families);

        Assert.Equal(["Gem 79", "Gem 80", "Gem 81", "Gem 82", "Gem 83", "Gem 84", "Gem 85", "SpeedUp 79", "SpeedUp 80"], stages.Select(s => s.Name));
        Assert.Equal("StageData/AB_Stage_SpeedUp/StageData_80", stages[^1].Path);
        Assert.Equal("speedup", stages[^1].Cohort);
    }

    /// <summary>
    /// SpeedUp is a known family, but 100 to 120 lies past its stage 80. LevelCheckApp prints these
    /// messages as they are, so the whole text is compared.
    /// </summary>
    [Theory]
    [InlineData("Nope", "--family: no family 'Nope' (there are Default, LevelingObstacle, NewLeveling, Gem, SpeedUp)")]
    [InlineData("SpeedUp", "no stage is left to play with these options")]
    public void A_choice_that_leaves_nothing_is_refused(string family, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => StageSelection.Choose(new CheckOptions { Families = [family], Stages = (100, 120) }, Families));
        Assert.Equal(message, e.Message);
    }
}
