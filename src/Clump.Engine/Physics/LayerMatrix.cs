/*
 * Keeps one 32-bit row per layer; Set writes both mirrored bits, so Collide reads one row for
 * either argument order.
 */
namespace Clump.Engine.Physics;

/// <summary>Which pairs of layers collide; every pair does until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _rows = new int[32];

    public LayerMatrix() => Array.Fill(_rows, -1);

    /// <summary>
    /// Layers wrap here, so 33 reads as 1, while Set ignores it.
    /// </summary>
    public bool Collide(int a, int b) => (_rows[a & 31] & (1 << (b & 31))) != 0;

    public void Set(int a, int b, bool collide)
    {
        if ((uint)a >= 32u || (uint)b >= 32u)
            return;
        if (collide)
        {
            _rows[a] |= 1 << b;
            _rows[b] |= 1 << a;
        }
        else
        {
            _rows[a] &= ~(1 << b);
            _rows[b] &= ~(1 << a);
        }
    }
}
