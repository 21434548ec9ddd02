namespace Clump.SkinForge.Model;

/// <summary>A small seeded random source (SplitMix64) for scattering scenery; the same seed gives the same layout.</summary>
public sealed class Dice
{
    private ulong _state;

    /// <summary>A source seeded with <paramref name="seed"/>.</summary>
    public Dice(ulong seed)
    {
        _state = seed;
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>), rounded to a hundredth so the files stay short.</summary>
    public float Range(float min, float max) => MathF.Round((min + (max - min) * (float)Unit()) * 100f) / 100f;

    /// <summary>A whole number in [0, <paramref name="count"/>).</summary>
    public int Pick(int count) => (int)(Unit() * count);

    private double Unit()
    {
        _state += 0x9E3779B97F4A7C15ul;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1ul << 53));
    }
}
