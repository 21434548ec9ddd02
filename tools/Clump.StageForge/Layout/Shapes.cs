/*
 * Builds the list of shapes a set of a given size can take within a width limit. Each family has
 * its own size and width conditions, checked in turn, and its helper relies on them without
 * checking again. Only width is limited here; depth is left to the caller, and SetRowBuilder
 * compares it with its own limit before placing a shape. Since callers pick from the list at
 * random, adding or reordering entries can change the stage a seed produces.
 */
namespace Clump.StageForge.Layout;

/// <summary>
/// The prearranged set shapes. Every candidate has exactly the asked number of blocks and fits the asked width;
/// a slab (rows filled from the front, the last one centred) always fits, so a candidate always exists.
/// </summary>
public static class Shapes
{
    /// <summary>Every shape of <paramref name="size"/> blocks at most <paramref name="maxWidth"/> lanes wide.</summary>
    public static IReadOnlyList<Shape> Candidates(int size, int maxWidth)
    {
        if (size < 2 || maxWidth < 1)
            throw new ArgumentOutOfRangeException(nameof(size), $"no set of {size} blocks in {maxWidth} lanes");
        var result = new List<Shape>();
        if (size <= maxWidth)
            result.Add(Bar(size));
        if (size <= 6)
            result.Add(Column(size));
        // Width 1 would repeat the column and width equal to size the bar, so both ends are left
        // out.
        for (var w = 2; w <= Math.Min(maxWidth, size - 1); w++)
        {
            var rows = (size + w - 1) / w;
            if (rows is >= 2 and <= 5)
                result.Add(Slab(size, w));
        }
        if (size == 5 && maxWidth >= 3)
            result.Add(Plus());
        // The arm takes just over half the blocks, or the width limit if that is smaller: size 7
        // gives an arm of 4 and 3 more blocks up the side.
        if (size is >= 3 and <= 9 && Math.Min(maxWidth, size / 2 + 1) >= 2)
            result.Add(Ell(size, Math.Min(maxWidth, size / 2 + 1)));
        // Odd widths only, so the stem has a true centre lane.
        for (var w = 3; w <= maxWidth && size - w >= 1; w += 2)
        {
            if (size - w <= 4)
                result.Add(Tee(w, size - w));
        }
        if (size is >= 3 and <= 6 && size <= maxWidth)
            result.Add(Stair(size));
        for (var w = 3; w <= maxWidth; w++)
        {
            // A ring of w by h has 2w + 2h - 4 blocks, solved here for 2h. It must be even, and at
            // least 6 so the hole is a row deep: size 10 at width 3 gives 8, so h is 4.
            var twiceH = size + 4 - 2 * w;
            if (twiceH >= 6 && twiceH % 2 == 0)
                result.Add(Ring(w, twiceH / 2));
        }
        if (size % 2 == 1 && size >= 5 && size <= maxWidth)
            result.Add(Chevron(size));
        // Reached by long, narrow requests: 12 blocks in 2 lanes need 6 rows, which the slab loop
        // above rejects.
        if (result.Count == 0)
            result.Add(Slab(size, Math.Min(maxWidth, size)));
        return result;
    }

    private static Shape Bar(int k) => new(Enumerable.Range(0, k).Select(x => new Cell(x, 0)).ToArray());

    private static Shape Column(int k) => new(Enumerable.Range(0, k).Select(z => new Cell(0, z)).ToArray());

    private static Shape Slab(int k, int w)
    {
        var cells = new List<Cell>();
        var rows = (k + w - 1) / w;
        for (var r = 0; r < rows; r++)
        {
            // Only the last row can be short, and it lands at z 0, nearest the player: 7 blocks at
            // width 3 give rows of 3, 3 and 1.
            var inRow = Math.Min(w, k - r * w);
            var offset = (w - inRow) / 2;
            for (var i = 0; i < inRow; i++)
                cells.Add(new Cell(offset + i, rows - 1 - r));
        }
        return new Shape(cells);
    }

    private static Shape Plus() => new([new(1, 0), new(0, 1), new(1, 1), new(2, 1), new(1, 2)]);

    private static Shape Ell(int k, int arm)
    {
        var cells = new List<Cell>();
        for (var x = 0; x < arm; x++)
            cells.Add(new Cell(x, 0));
        for (var z = 1; z <= k - arm; z++)
            cells.Add(new Cell(0, z));
        return new Shape(cells);
    }

    private static Shape Tee(int w, int stem)
    {
        var cells = new List<Cell>();
        for (var x = 0; x < w; x++)
            cells.Add(new Cell(x, stem));
        for (var z = 0; z < stem; z++)
            cells.Add(new Cell(w / 2, z));
        return new Shape(cells);
    }

    private static Shape Stair(int k) => new(Enumerable.Range(0, k).Select(i => new Cell(i, i)).ToArray());

    private static Shape Ring(int w, int h)
    {
        var cells = new List<Cell>();
        for (var z = 0; z < h; z++)
        {
            for (var x = 0; x < w; x++)
            {
                if (z == 0 || z == h - 1 || x == 0 || x == w - 1)
                    cells.Add(new Cell(x, z));
            }
        }
        return new Shape(cells);
    }

    private static Shape Chevron(int k)
    {
        // A V opening towards the player: the tip is the row furthest ahead.
        var half = k / 2;
        // For k = 5 the rows are 0, 1, 2, 1, 0; an odd k gives a single tip.
        return new Shape(Enumerable.Range(0, k).Select(x => new Cell(x, half - Math.Abs(x - half))).ToArray());
    }
}
