namespace Clump.StageForge.Layout;

/// <summary>
/// Small packs of blocks, two to four wide and two or three deep, side by side with free lanes between them: the
/// player picks one (or sweeps two). Each pack stands as one prearranged set, so it joins whole wherever it is
/// touched and widens the group. One or two bands of packs, the second laid out afresh.
/// </summary>
public sealed class ClusterBuilder : ISectionBuilder
{
    private const int Bands = 2;
    private const int LanesBetween = 2;
    private const int BandGap = 3;

    /// <inheritdoc/>
    public SectionKind Kind => SectionKind.Cluster;

    /// <inheritdoc/>
    public int Capacity(Tuning.StageTuning tuning)
    {
        var layout = tuning.Layout;
        return Bands * layout.ClustersPerBand * layout.ClusterWidth * layout.ClusterDepth;
    }

    /// <inheritdoc/>
    public Section Build(SectionRequest request)
    {
        var rng = request.Rng;
        var layout = request.Tuning.Layout;
        var sets = new List<BlockSet>();
        var balls = 0;
        var z = request.StartZ;
        var rows = 1;
        for (var band = 0; band < Bands && balls < request.Balls; band++)
        {
            var depth = rng.Between(2, layout.ClusterDepth);
            if (z - request.StartZ + depth > request.MaxDepth)
                break;
            var widths = new List<int>();
            var wanted = request.Balls - balls;
            while (widths.Count < layout.ClustersPerBand && widths.Sum() * depth < wanted)
                widths.Add(rng.Between(2, layout.ClusterWidth));
            var spare = CourseGeometry.LaneCount - widths.Sum() - LanesBetween * (widths.Count - 1);
            // Spread the spare lanes at random over the edges and the spaces between the packs.
            var extra = new int[widths.Count + 1];
            for (var i = 0; i < spare; i++)
                extra[rng.Between(0, widths.Count)]++;
            var lane = CourseGeometry.LaneMin + extra[0];
            for (var c = 0; c < widths.Count && balls < request.Balls; c++)
            {
                // A pack fills from its front row, so a short last one still touches the rest.
                var count = Math.Max(2, Math.Min(widths[c] * depth, request.Balls - balls));
                var members = Enumerable.Range(0, count)
                    .Select(i => request.Dice.Member(new Cell(lane + i % widths[c], z + depth - 1 - i / widths[c])))
                    .ToArray();
                sets.Add(new BlockSet(members, Grouped: true));
                balls += members.Length;
                rows = Math.Max(rows, z - request.StartZ + depth);
                lane += widths[c] + LanesBetween + extra[c + 1];
            }
            z += depth + BandGap;
        }
        return new Section(request.StartZ, rows, sets);
    }
}
