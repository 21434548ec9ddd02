using Clump.StageForge;
using Clump.StageForge.Checks;
using Clump.StageForge.Hazards;
using Clump.StageForge.Layout;
using Clump.StageForge.Tuning;

namespace Clump.Game.Tests.StageForge;

public class StageForgeTests
{
    [Fact]
    public void A_run_with_the_default_seed_reproduces_every_committed_asset_byte_for_byte()
    {
        var committed = ForgeOptions.DefaultRoot();
        var fresh = Path.Combine(Path.GetTempPath(), "clump-forge-" + Guid.NewGuid().ToString("N"));
        try
        {
            new Forge(new ForgeOptions(fresh, ForgeOptions.DefaultSeed), TextWriter.Null).Run();
            var files = Directory.EnumerateFiles(fresh, "*.json", SearchOption.AllDirectories).ToList();
            Assert.True(files.Count > 560);
            var differing = files.Select(f => Path.GetRelativePath(fresh, f))
                .Where(rel => !File.Exists(Path.Combine(committed, rel))
                    || !File.ReadAllBytes(Path.Combine(committed, rel)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(fresh, rel))))
                .ToList();
            Assert.Empty(differing);
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }

    [Fact]
    public void Every_family_meets_each_hazard_kind_alone_on_its_first_stage_and_density_rises_with_difficulty()
    {
        foreach (var family in Families.All())
        {
            var intro = family.Traits.Hazards;
            var first = family.Count;
            foreach (var kind in Enum.GetValues<HazardKind>().Where(k => k != HazardKind.Gate && intro.From(k) > 0))
            {
                var curve = HazardCurve.For(TuningRules.For(family, intro.From(kind)), intro);
                Assert.Equal(kind, curve.Introduced);
                first = Math.Min(first, intro.From(kind));
            }
            var before = first > 1 ? HazardCurve.For(TuningRules.For(family, first - 1), intro) : null;
            Assert.True(before is null || before.Kinds.All(k => k == HazardKind.Gate), family.Key);
            var easy = HazardCurve.For(TuningRules.For(family, 5), intro);
            var hard = HazardCurve.For(TuningRules.For(family, family.Count), intro);
            Assert.True(hard.Density > easy.Density && hard.Opening < easy.Opening && hard.ShuttleSpeed > easy.ShuttleSpeed, family.Key);
        }
    }

    [Fact]
    public void Line_reach_counts_neighbouring_columns_but_not_columns_at_opposite_walls()
    {
        static CoursePlan Columns(int left, int right)
        {
            var blocks = Enumerable.Range(0, 20).SelectMany(i => new[]
            {
                new LooseBlock(new Cell(left, 30 + i * 3), BlockKind.Normal, 1),
                new LooseBlock(new Cell(right, 31 + i * 3), BlockKind.Normal, 1),
            }).ToArray();
            return new CoursePlan(120, [new Section(30, 60, [new BlockSet(blocks, Grouped: false)])]);
        }

        var near = LineReach.Reach(Columns(0, 1), 12);
        var apart = LineReach.Reach(Columns(-9, 9), 12);

        Assert.InRange(near, 36, 40);
        Assert.InRange(apart, 18, 24);
        Assert.True(LineReach.GoalCap(Columns(-9, 9), 12, holeMoves: true) < LineReach.GoalCap(Columns(-9, 9), 12, holeMoves: false));
    }

    [Fact]
    public void Hazards_are_trimmed_costliest_first_until_the_worst_loss_leaves_the_goal_its_spare()
    {
        var plan = new CoursePlan(120, [new Section(30, 10, [new BlockSet([new LooseBlock(new Cell(0, 30), BlockKind.Normal, 40)], Grouped: false)])]);
        List<Hazard> hazards = [new(HazardKind.Post, 0, 50, 3), new(HazardKind.Post, 4, 60, 1), new(HazardKind.Pad, 0, 70, 3)];

        var kept = HazardBudget.Trim(hazards, plan, balls: 40, goal: 25);

        Assert.Equal([HazardKind.Post, HazardKind.Pad], kept.Select(h => h.Kind));
        Assert.Equal(1, kept[0].Width);
        Assert.True(HazardBudget.Fits(40, HazardBudget.WorstLoss(kept, plan), 25));
    }
}
