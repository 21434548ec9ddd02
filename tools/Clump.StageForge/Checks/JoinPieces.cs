using Clump.StageForge.Layout;

namespace Clump.StageForge.Checks;

/// <summary>
/// The course's blocks grouped by what joins together: a prearranged set is one piece, a single block a piece of
/// its own. Singles that touch one another do not count as one piece: the group pulls in a neighbour only while
/// it does not slide away from it as it meets them.
/// </summary>
public sealed class JoinPieces
{
    private readonly List<List<LooseBlock>> _members = [];
    private readonly List<int> _balls = [];

    private JoinPieces(List<Placed> blocks)
    {
        Blocks = blocks;
    }

    /// <summary>One block: where it stands, its piece, and what the built-in player thinks it worth.</summary>
    public readonly record struct Placed(Cell Cell, int Piece, int Worth);

    /// <summary>Every block, nearest row first.</summary>
    public IReadOnlyList<Placed> Blocks { get; }

    /// <summary>Number of pieces.</summary>
    public int Count => _members.Count;

    /// <summary>The blocks of piece <paramref name="piece"/>.</summary>
    public IReadOnlyList<LooseBlock> Members(int piece) => _members[piece];

    /// <summary>Finish balls of piece <paramref name="piece"/>.</summary>
    public int Balls(int piece) => _balls[piece];

    /// <summary>The pieces of <paramref name="plan"/>.</summary>
    public static JoinPieces Of(CoursePlan plan)
    {
        var sets = plan.Sections.SelectMany(s => s.Sets).ToList();
        var placed = new List<Placed>();
        var result = new JoinPieces(placed);
        foreach (var set in sets.Where(s => s.Grouped))
        {
            var piece = result.NewPiece(set.Blocks, set.Balls);
            placed.AddRange(set.Blocks.Select(b => new Placed(b.Cell, piece, set.Balls)));
        }
        foreach (var single in sets.Where(s => !s.Grouped).SelectMany(s => s.Blocks))
        {
            var piece = result.NewPiece([single], single.Balls);
            placed.Add(new Placed(single.Cell, piece, single.Balls));
        }
        placed.Sort((a, b) => a.Cell.Z != b.Cell.Z ? a.Cell.Z.CompareTo(b.Cell.Z) : a.Cell.X.CompareTo(b.Cell.X));
        return result;
    }

    private int NewPiece(IEnumerable<LooseBlock> blocks, int balls)
    {
        _members.Add(blocks.ToList());
        _balls.Add(balls);
        return _members.Count - 1;
    }
}
