namespace Clump.StageForge.Layout;

/// <summary>
/// Prearranged sets side by side across the course with free lanes between them, so the player picks one (or
/// sweeps two). The sets grow in number, size and width with difficulty.
/// </summary>
public sealed class SetRowBuilder : ISectionBuilder
{
    private const int LanesBetween = 2;

    /// <inheritdoc/>
    public SectionKind Kind => SectionKind.SetRow;

    /// <inheritdoc/>
    public int Capacity(Tuning.StageTuning tuning) => tuning.MaxSetsPerRow * tuning.MaxSetBlocks;

    /// <inheritdoc/>
    public Section Build(SectionRequest request)
    {
        var tuning = request.Tuning;
        var rng = request.Rng;
        var wanted = Math.Min(request.Balls, Capacity(tuning));
        var count = Math.Clamp((wanted + tuning.MaxSetBlocks - 1) / tuning.MaxSetBlocks, 1, tuning.MaxSetsPerRow);
        if (count < tuning.MaxSetsPerRow && wanted >= 2 * (count + 1) && rng.Chance(0.5))
            count++;
        var laneShare = (CourseGeometry.LaneCount - LanesBetween * (count - 1)) / count;
        var maxWidth = Math.Min(tuning.MaxSetWidth, laneShare);
        var shapes = new List<Shape?>();
        for (var i = 0; i < count; i++)
        {
            var size = wanted / count + (i < wanted % count ? 1 : 0);
            shapes.Add(size >= 2 ? rng.Pick(Shapes.Candidates(size, maxWidth)) : null);
        }
        var depthLimit = request.MaxDepth;
        var widths = shapes.Select(s => s?.Width ?? 1).ToArray();
        var spare = CourseGeometry.LaneCount - widths.Sum() - LanesBetween * (count - 1);
        // Spread the spare lanes at random over the edges and the spaces between the sets.
        var extra = new int[count + 1];
        for (var i = 0; i < spare; i++)
            extra[rng.Between(0, count)]++;
        var sets = new List<BlockSet>();
        var lane = CourseGeometry.LaneMin + extra[0];
        var depth = 1;
        for (var i = 0; i < count; i++)
        {
            var shape = shapes[i];
            if (shape is null || shape.Depth > depthLimit)
            {
                sets.Add(new BlockSet([request.Dice.Single(new Cell(lane, request.StartZ))], Grouped: false));
            }
            else
            {
                var members = shape.Cells.Select(c => request.Dice.Member(new Cell(lane + c.X, request.StartZ + c.Z))).ToArray();
                sets.Add(new BlockSet(members, Grouped: true));
                depth = Math.Max(depth, shape.Depth);
            }
            lane += widths[i] + LanesBetween + extra[i + 1];
        }
        return new Section(request.StartZ, depth, sets);
    }
}
