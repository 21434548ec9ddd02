namespace Clump.Engine.Core;

/// <summary>Seedable random numbers; one instance serves every draw so that a seed replays a run.</summary>
public sealed class Rng
{
    private Random _random;

    /// <summary>Creates a generator with the given seed.</summary>
    public Rng(int seed)
    {
        _random = new Random(seed);
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int in [min, max) (max exclusive); returns min when max is not above it.</summary>
    public int Range(int min, int max) => max > min ? _random.Next(min, max) : min;
}
