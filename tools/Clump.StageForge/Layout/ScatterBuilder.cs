/*
 * Lays out single blocks by rejection sampling: a random cell is drawn, dropped if it touches one
 * already taken, and otherwise passed to the dice, which decide the block's kind. Drawing ends at
 * the wanted balls, the block limit or the attempt limit, so a section may hold fewer balls than
 * asked.
 */
namespace Clump.StageForge.Layout;

/// <summary>Single blocks spread over a band, none touching another, to sweep up on the way through.</summary>
public sealed class ScatterBuilder : ISectionBuilder
{
    private const int MaxBlocks = 10;
    private const int Attempts = 40;

    /// <inheritdoc/>
    public SectionKind Kind => SectionKind.Scatter;

    /// <inheritdoc/>
    public int Capacity(Tuning.StageTuning tuning) => MaxBlocks;

    /// <inheritdoc/>
    public Section Build(SectionRequest request)
    {
        var rng = request.Rng;
        var wanted = Math.Min(MaxBlocks, request.Balls);
        // About two rows per block: 1 block gets 3 rows and 10 get 19, unless the requested
        // maximum is smaller.
        var depth = Math.Min(request.MaxDepth, Math.Max(3, wanted * 2 - 1));
        var taken = new HashSet<Cell>();
        var blocks = new List<LooseBlock>();
        var balls = 0;
        // A bonus block counts 2 or 3 balls, so the last block can overshoot the request.
        for (var attempt = 0; attempt < Attempts * wanted && balls < request.Balls && blocks.Count < wanted; attempt++)
        {
            var cell = new Cell(rng.Between(CourseGeometry.LaneMin + 1, CourseGeometry.LaneMax - 1), request.StartZ + rng.Between(0, depth - 1));
            if (TouchesAny(cell, taken))
                continue;
            taken.Add(cell);
            var block = request.Dice.Single(cell);
            blocks.Add(block);
            balls += block.Balls;
        }
        blocks.Sort((a, b) => a.Cell.Z != b.Cell.Z ? a.Cell.Z.CompareTo(b.Cell.Z) : a.Cell.X.CompareTo(b.Cell.X));
        return new Section(request.StartZ, depth, [new BlockSet(blocks, Grouped: false)]);
    }

    /// <summary>
    /// Diagonal neighbours count as touching.
    /// </summary>
    private static bool TouchesAny(Cell cell, HashSet<Cell> taken)
    {
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (taken.Contains(new Cell(cell.X + dx, cell.Z + dz)))
                    return true;
            }
        }
        return false;
    }
}
