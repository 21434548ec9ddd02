namespace Clump.SkinForge.Designs;

/// <summary>Where scenery may stand: beside the course walls, on the sea, from behind the start to past the longest finish.</summary>
public static class Scenery
{
    /// <summary>Height of the sea sheet the game scene lays under the course.</summary>
    public const float SeaY = -1.5f;

    /// <summary>Outer face of the course walls (±x); scenery keeps clear of it.</summary>
    public const float WallOuter = 11.5f;

    /// <summary>First z scenery covers.</summary>
    public const float StartZ = -40f;

    /// <summary>Last z scenery covers: past the finish strip of the longest course.</summary>
    public const float EndZ = 700f;

    /// <summary>The sides of the course: −1 for left, +1 for right.</summary>
    public static readonly IReadOnlyList<float> Sides = [-1f, 1f];

    /// <summary>Positions along the course every <paramref name="step"/> units, each moved by up to <paramref name="jitter"/>.</summary>
    public static IEnumerable<float> Along(Model.Dice dice, float step, float jitter)
    {
        for (var z = StartZ; z <= EndZ; z += step)
            yield return z + dice.Range(-jitter, jitter);
    }
}
