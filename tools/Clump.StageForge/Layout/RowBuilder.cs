namespace Clump.StageForge.Layout;

/// <summary>
/// Rows of blocks side by side across the course, a free row between two rows. Each row stands as one prearranged
/// set, so wherever the group touches it the whole row joins and the group grows a row's width; blocks that only
/// touch would stay behind when the group slides away as it meets them. The rows of a section stand in line, step
/// sideways, or widen towards the goal.
/// </summary>
public sealed class RowBuilder : ISectionBuilder
{
    private const int Pitch = 2;
    private const int MinWidth = 3;

    /// <inheritdoc/>
    public SectionKind Kind => SectionKind.Row;

    /// <inheritdoc/>
    public int Capacity(Tuning.StageTuning tuning) => tuning.Layout.RowCount * tuning.Layout.RowWidth;

    /// <inheritdoc/>
    public Section Build(SectionRequest request)
    {
        var rng = request.Rng;
        var layout = request.Tuning.Layout;
        var width = Math.Max(MinWidth, Math.Min(layout.RowWidth, request.Balls));
        var rowsFit = Math.Max(1, Math.Min(layout.RowCount, (request.MaxDepth - 1) / Pitch + 1));
        var rows = Math.Clamp((request.Balls + width - 1) / width, 1, rowsFit);
        var pattern = rng.Between(0, 2);
        var centre = rng.Between(CourseGeometry.LaneMin + width / 2 + 1, CourseGeometry.LaneMax - width / 2 - 1);
        var step = rng.Chance(0.5) ? 1 : -1;
        var sets = new List<BlockSet>();
        var balls = 0;
        var depth = 1;
        for (var row = 0; row < rows && balls < request.Balls; row++)
        {
            // In line, stepping one lane sideways each row, or widening by two lanes a row.
            var across = pattern == 2 ? Math.Max(MinWidth, width - 2 * (rows - 1 - row)) : width;
            var middle = pattern == 1 ? centre + step * row : centre;
            var left = Math.Clamp(middle - across / 2, CourseGeometry.LaneMin, CourseGeometry.LaneMax - across + 1);
            var count = Math.Max(2, Math.Min(across, request.Balls - balls));
            var members = Enumerable.Range(0, count).Select(i => request.Dice.Member(new Cell(left + i, request.StartZ + row * Pitch))).ToArray();
            sets.Add(new BlockSet(members, Grouped: true));
            balls += members.Length;
            depth = row * Pitch + 1;
        }
        return new Section(request.StartZ, depth, sets);
    }
}
