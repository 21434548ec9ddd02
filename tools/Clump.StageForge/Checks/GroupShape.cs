namespace Clump.StageForge.Checks;

/// <summary>The blocks of a walking group, as offsets from its lead block; one unit each.</summary>
public sealed class GroupShape
{
    private readonly List<(double X, double Z, int Balls)> _members = [(0, 0, 0)];
    private double _left;
    private double _right;

    /// <summary>Blocks in the group.</summary>
    public int Count => _members.Count;

    /// <summary>Offset of the back face of the rearmost block.</summary>
    public double Back { get; private set; } = -0.5;

    /// <summary>Offset of the front face of the foremost block.</summary>
    public double Front { get; private set; } = 0.5;

    /// <summary>Lanes from the left face of the leftmost block to the right face of the rightmost.</summary>
    public double Width => _right - _left + 1;

    /// <summary>Rows from the back face to the front face.</summary>
    public double Length => Front - Back;

    /// <summary>Offset of the group's middle across the course.</summary>
    public double Middle => (_left + _right) / 2;

    /// <summary>Each block's offset across the course and its finish balls; the lead block's own ball is not counted.</summary>
    public IReadOnlyList<(double X, int Balls)> Columns() => _members.Select(m => (m.X, m.Balls)).ToList();

    /// <summary>
    /// Whether a block at offset (<paramref name="x"/>, <paramref name="z"/>) overlaps or touches a block of the
    /// group face to face, and if so how far forward it moves to sit flush against the front face it met, as the
    /// game pushes a block that joins.
    /// </summary>
    public bool Touches(double x, double z, out double pushZ)
    {
        pushZ = 0;
        if (x < _left - 1 || x > _right + 1 || z < Back - 0.5 || z > Front + 0.5)
            return false;
        foreach (var (mx, mz, _) in _members)
        {
            var dx = x - mx;
            var dz = z - mz;
            if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1 || (Math.Abs(dx) == 1 && Math.Abs(dz) == 1))
                continue;
            // Met from the front with an overlap across: pushed forward until flush; a side touch moves it little.
            if (Math.Abs(dx) < 1 && dz is >= 0 and < 1)
                pushZ = 1 - dz;
            return true;
        }
        return false;
    }

    /// <summary>Adds a block worth <paramref name="balls"/> finish balls at offset (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public void Add(double x, double z, int balls)
    {
        _members.Add((x, z, balls));
        _left = Math.Min(_left, x);
        _right = Math.Max(_right, x);
        Back = Math.Min(Back, z - 0.5);
        Front = Math.Max(Front, z + 0.5);
    }
}
