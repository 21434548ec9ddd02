using System.Numerics;

namespace Clump.Game.StageObjects;

/// <summary>
/// The centre of the player group's extent. The x range always includes the course's centre line, and a back
/// edge of exactly 0 counts as not set yet; the goal sequence is tuned to both.
/// </summary>
public sealed class GroupExtent
{
    private float _left;
    private float _right;
    private float _back;
    private float _front;

    /// <summary>Widens the extent by one block at <paramref name="position"/> with half-size <paramref name="extents"/>.</summary>
    public void Add(Vector3 position, Vector3 extents)
    {
        _left = MathF.Min(_left, position.X - extents.X);
        _right = MathF.Max(_right, position.X + extents.X);
        var front = position.Z + extents.Z;
        if (front > _front)
            _front = front;
        var back = position.Z - extents.Z;
        if (back < _back || _back == 0f)
            _back = back;
    }

    /// <summary>The centre, at the group root's height <paramref name="y"/>.</summary>
    public Vector3 Centre(float y) => new((_left + _right) / 2f, y, _back + (_front - _back) / 2f);
}
