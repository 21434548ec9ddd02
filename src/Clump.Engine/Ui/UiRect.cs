namespace Clump.Engine.Ui;

/// <summary>
/// An axis-aligned rectangle; (X, Y) is its corner with the smallest coordinates. On screen it is in window pixels
/// with the origin top-left (y down); as a <see cref="RectTransform.Rect"/> it is in the element's own units around
/// its pivot (y up), so X and Y are the offsets of the left and bottom edges.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>The largest x of the rectangle.</summary>
    public float Right => X + Width;

    /// <summary>The largest y of the rectangle.</summary>
    public float Bottom => Y + Height;

    /// <summary>True when the point lies inside the rectangle.</summary>
    public bool Contains(float px, float py) => px >= X && px < X + Width && py >= Y && py < Y + Height;

    /// <summary>True when the two rectangles share some area.</summary>
    public bool Overlaps(UiRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>The area both rectangles cover (zero-sized when they do not meet).</summary>
    public UiRect Intersect(UiRect other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Max(left, MathF.Min(Right, other.Right));
        var bottom = MathF.Max(top, MathF.Min(Bottom, other.Bottom));
        return new UiRect(left, top, right - left, bottom - top);
    }
}
