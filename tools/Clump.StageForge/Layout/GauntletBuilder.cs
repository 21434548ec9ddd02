namespace Clump.StageForge.Layout;

/// <summary>
/// Rows of small sets with open corridors three or more lanes wide between them; each row is shifted by half a
/// spacing against the one before, so the corridors line up with the next row's sets and the path weaves.
/// The corridors are where obstacles stand in the obstacle-heavy family.
/// </summary>
public sealed class GauntletBuilder : ISectionBuilder
{
    private const int MaxRows = 3;
    private const int RowPitch = 5;

    private readonly Shape[] _smallShapes =
    [
        new([new(0, 0), new(1, 0)]),
        new([new(0, 0), new(0, 1)]),
        new([new(0, 0), new(1, 0), new(0, 1), new(1, 1)]),
        new([new(0, 0), new(1, 0), new(2, 0)]),
    ];

    /// <inheritdoc/>
    public SectionKind Kind => SectionKind.Gauntlet;

    /// <inheritdoc/>
    public int Capacity(Tuning.StageTuning tuning) => MaxRows * SetsPerRow(tuning) * 4;

    /// <inheritdoc/>
    public Section Build(SectionRequest request)
    {
        var rng = request.Rng;
        var perRow = SetsPerRow(request.Tuning);
        var spacing = CourseGeometry.LaneCount / perRow;
        var rowsFit = Math.Max(1, Math.Min(MaxRows, (request.MaxDepth - 2) / RowPitch + 1));
        var sets = new List<BlockSet>();
        var balls = 0;
        var depth = 1;
        var shift = rng.Between(0, 1);
        for (var row = 0; row < rowsFit && balls < request.Balls; row++)
        {
            var offset = (row + shift) % 2 == 0 ? 0 : spacing / 2;
            var z = request.StartZ + row * RowPitch;
            for (var i = 0; i < perRow && balls < request.Balls; i++)
            {
                var shape = rng.Pick(_smallShapes);
                var lane = CourseGeometry.LaneMin + offset + i * spacing + (spacing - shape.Width) / 2;
                if (lane + shape.Width - 1 > CourseGeometry.LaneMax)
                    continue;
                var members = shape.Cells.Select(c => request.Dice.Member(new Cell(lane + c.X, z + c.Z))).ToArray();
                sets.Add(new BlockSet(members, Grouped: true));
                balls += members.Length;
                depth = Math.Max(depth, row * RowPitch + shape.Depth);
            }
        }
        return new Section(request.StartZ, depth, sets);
    }

    private static int SetsPerRow(Tuning.StageTuning tuning) => tuning.Difficulty < 0.5 ? 2 : 3;
}
