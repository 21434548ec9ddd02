/*
 * Checks the stage generator at two levels: one test runs the whole forge into a temporary folder
 * and compares it with the committed assets, the others call single rules on small inputs. Tuning
 * comes from TuningRules.For with a family and a stage number, and feeds the hazard curve, the
 * section mix and the row and cluster builders. Hand-built course plans go through LineReach,
 * whose walk tells how many balls a player can gather and how wide the group grows. WidthChecks
 * and GoalCap then judge that walk, so their tests also build LineWalk values directly.
 */
using Clump.StageForge;
using Clump.StageForge.Checks;
using Clump.StageForge.Hazards;
using Clump.StageForge.Layout;
using Clump.StageForge.Randomness;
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
            // Guards the comparison below, which would pass on an empty folder because it lists
            // only files from the fresh run.
            Assert.True(files.Count > 560);
            // A file counts as differing when the committed folder lacks it or when any byte
            // differs, so even a formatting change in the written JSON shows up.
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
            // Starts at the last stage and is lowered to the earliest stage that introduces a
            // hazard, so the check after the loop can look at the stage just before it.
            var first = family.Count;
            // Gates are left out because they may already stand on stages before the first
            // introduction. Kinds whose From is not above 0 have no introduction stage to test.
            foreach (var kind in Enum.GetValues<HazardKind>().Where(k => k != HazardKind.Gate && intro.From(k) > 0))
            {
                var curve = HazardCurve.For(TuningRules.For(family, intro.From(kind)), intro);
                Assert.Equal(kind, curve.Introduced);
                first = Math.Min(first, intro.From(kind));
            }
            // When the first hazard comes on stage 1 there is no earlier stage, and null lets the
            // check pass.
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
        // Lays two columns of 20 blocks each, one ball a block. The left column stands at z 30, 33
        // and so on to 87, the right one a cell further on at each step.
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

        // Neighbouring columns give nearly all 40 balls. Columns 18 lanes apart give about one
        // column's 20, since a player cannot sweep both.
        Assert.InRange(near, 36, 40);
        Assert.InRange(apart, 18, 24);
        Assert.True(LineReach.GoalCap(Columns(-9, 9), 12, holeMoves: true) < LineReach.GoalCap(Columns(-9, 9), 12, holeMoves: false));
    }

    [Fact]
    public void Hazards_are_trimmed_costliest_first_until_the_worst_loss_leaves_the_goal_its_spare()
    {
        var plan = new CoursePlan(120, [new Section(30, 10, [new BlockSet([new LooseBlock(new Cell(0, 30), BlockKind.Normal, 40)], Grouped: false)])]);
        List<Hazard> hazards = [new(HazardKind.Post, 0, 50, 3), new(HazardKind.Post, 4, 60, 1), new(HazardKind.Pad, 0, 70, 3)];

        // The post of width 3 is dropped first. After that the worst loss fits 40 balls against a
        // goal of 25, so the narrow post and the pad stay, in their given order.
        var kept = HazardBudget.Trim(hazards, plan, balls: 40, goal: 25);

        Assert.Equal([HazardKind.Post, HazardKind.Pad], kept.Select(h => h.Kind));
        Assert.Equal(1, kept[0].Width);
        Assert.True(HazardBudget.Fits(40, HazardBudget.WorstLoss(kept, plan), 25));
    }

    [Fact]
    public void Every_family_trades_trails_for_rows_clusters_and_sets_as_its_stages_rise()
    {
        foreach (var family in Families.All())
        {
            var first = TuningRules.For(family, 1);
            var last = TuningRules.For(family, family.Count);
            // Compares shares of the whole mix rather than raw weights, which could all grow
            // together. A weight of 2 in a mix totalling 8 is a share of 0.25.
            static double Share(SectionMix m, double w) => w / (m.Trail + m.SetRow + m.Scatter + m.Gauntlet + m.Row + m.Cluster);

            Assert.True(first.Mix.Row > first.Mix.Trail && first.Mix.Cluster > 0, family.Key);
            Assert.True(Share(last.Mix, last.Mix.Trail) < Share(first.Mix, first.Mix.Trail), family.Key);
            Assert.True(Share(last.Mix, last.Mix.Cluster) > Share(first.Mix, first.Mix.Cluster), family.Key);
            Assert.True(last.Layout.RowWidth > first.Layout.RowWidth && last.Layout.ClusterWidth > first.Layout.ClusterWidth, family.Key);
        }
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void Rows_and_clusters_stand_as_whole_sets_across_the_course_with_free_lanes_between_the_packs(double d)
    {
        // Difficulty and Layout are replaced together so that the widths checked below belong to
        // the same d as the rest of the tuning.
        var tuning = TuningRules.For(Families.All()[0], 60) with { Difficulty = d, Layout = LayoutCurve.For(Families.All()[0].Traits.Mix, d) };
        // Fixed seeds make the layout repeatable, so a failure at one difficulty comes back on the
        // next run.
        var rng = new Pcg32(7, 11);
        var dice = new BlockDice(tuning, rng);

        var rows = new RowBuilder().Build(new SectionRequest(40, 30, 30, tuning, rng, dice));
        var packs = new ClusterBuilder().Build(new SectionRequest(40, 30, 30, tuning, rng, dice));

        Assert.All(rows.Sets.Concat(packs.Sets), s => Assert.True(s.Grouped && s.Blocks.Count >= 2));
        Assert.All(rows.Sets, s => Assert.Single(s.Blocks.Select(b => b.Cell.Z).Distinct()));
        Assert.Contains(rows.Sets, s => s.Blocks.Count == tuning.Layout.RowWidth);
        // Packs whose farthest blocks share a z are taken as standing side by side in one band.
        foreach (var band in packs.Sets.GroupBy(s => s.Blocks.Max(b => b.Cell.Z)))
        {
            var spans = band.Select(s => (Left: s.Blocks.Min(b => b.Cell.X), Right: s.Blocks.Max(b => b.Cell.X))).OrderBy(p => p.Left).ToList();
            // Both edge lanes count, hence the + 1: a pack from lane -3 to lane 0 is 4 lanes wide.
            Assert.All(spans, p => Assert.InRange(p.Right - p.Left + 1, 2, tuning.Layout.ClusterWidth));
            // Pairs each pack with its right-hand neighbour. A difference above 2 leaves at least
            // two empty lanes: edges at 1 and 4 leave lanes 2 and 3 free. A band with one pack has
            // no pair and passes.
            Assert.All(spans.Zip(spans.Skip(1)), p => Assert.True(p.Second.Left - p.First.Right > 2, $"packs at {p.First} and {p.Second} leave no free lanes"));
        }
        var all = rows.Sets.Concat(packs.Sets).SelectMany(s => s.Blocks).ToList();
        Assert.All(all, b => Assert.InRange(b.Cell.X, CourseGeometry.LaneMin, CourseGeometry.LaneMax));
    }

    [Fact]
    public void The_line_walk_grows_as_wide_as_the_rows_it_meets_and_stays_one_lane_on_a_trail()
    {
        static CoursePlan Course(params BlockSet[] sets) => new(160, [new Section(30, 80, sets)]);
        static BlockSet Row(int z, int left, int width) =>
            new(Enumerable.Range(left, width).Select(x => new LooseBlock(new Cell(x, z), BlockKind.Normal, 1)).ToArray(), Grouped: true);
        var trail = new BlockSet(Enumerable.Range(0, 20).Select(i => new LooseBlock(new Cell(0, 30 + i * 3), BlockKind.Normal, 1)).ToArray(), Grouped: false);

        var column = LineReach.Walk(Course(trail), 12);
        // The rows cover lanes -3 to 3, -2 to 2 and -4 to 4, which makes 7 + 5 + 9 = 21 balls, all
        // of them expected in the walk.
        var clump = LineReach.Walk(Course(Row(40, -3, 7), Row(60, -2, 5), Row(80, -4, 9)), 12);

        Assert.Equal((20, 1.0), (column.Balls, column.Width));
        Assert.InRange(column.MeanWidth, 0.3, 1.0);
        Assert.False(WidthChecks.Wide(column, 0));
        // A row at the back of a long column is wide but not a clump; a tight pack of three lanes is not wide enough.
        Assert.False(WidthChecks.Wide(new LineWalk(30, 30, 7, 25, []), 0));
        Assert.False(WidthChecks.Wide(new LineWalk(10, 10, 3, 4, []), 0));
        Assert.Equal(21, clump.Balls);
        Assert.True(clump.Width >= 9, $"the group is {clump.Width} wide after a row of 9");
        Assert.True(WidthChecks.Wide(clump, 1));
        // The trail's 20 balls do not save it: a group one lane wide is refused even on a family's
        // first stage.
        Assert.Throws<CheckException>(() => WidthChecks.Verify("StageData/StageData_1", TuningRules.For(Families.All()[0], 1), column));
    }

    [Fact]
    public void Only_the_stretch_of_the_group_as_wide_as_the_hole_counts_towards_the_goal()
    {
        // Nine lanes of two balls each, one lane of six at the far left.
        var columns = Enumerable.Range(0, 9).Select(x => ((double)x, 2)).Append((-5.0, 6)).ToList();
        var walk = new LineWalk(24, 11, 15, 3, columns);

        // A window of 5 holds five lanes of two, 10 balls, which beats the lone lane of six. At
        // 2.5 the best is 6, and without a limit all 9 * 2 + 6 = 24 count.
        Assert.Equal(10, walk.BallsWithin(5));
        Assert.Equal(6, walk.BallsWithin(2.5));
        Assert.Equal(24, walk.BallsWithin(double.PositiveInfinity));
        // The caps fit a share of 0.55 rounded down: 10 balls within the hole give 5, and all 24
        // give 13. With the share a full tenth lower, 0.45 * 24 = 10.8 gives the 10 expected for
        // 40 hazards.
        Assert.Equal(5, LineReach.GoalCap(walk, holeMoves: false, holeWidth: 5));
        Assert.Equal(13, LineReach.GoalCap(walk, holeMoves: false));
        // Hazards the player steers around take the share down, but never by more than a tenth.
        Assert.Equal(12, LineReach.GoalCap(walk, holeMoves: false, hazards: 10));
        Assert.Equal(10, LineReach.GoalCap(walk, holeMoves: false, hazards: 40));
    }
}
