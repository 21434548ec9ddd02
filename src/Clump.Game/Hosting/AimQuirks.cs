using Clump.Engine.Core;

namespace Clump.Game.Hosting;

/// <summary>
/// How one stage's run of the aiming player differs from the plain line, so that different seeds play different
/// runs: a sideways offset from the centre of the blocks it makes for, and how much a block's balls weigh against
/// its distance. The line-up with the hole is never varied.
/// </summary>
public readonly record struct AimQuirks(float Offset, float Greed)
{
    /// <summary>The plain line: no offset, balls weighed ten to one against distance.</summary>
    public static readonly AimQuirks Plain = new(0f, 10f);

    private const float MaxOffset = 0.35f;
    private const float LeastGreed = 7f;
    private const float MostGreed = 13f;

    /// <summary>Seed 0 keeps the plain line (the level check and CI play it); any other seed draws this stage's quirks.</summary>
    public static AimQuirks Draw(int seed, Rng draws) =>
        seed == 0 ? Plain : new AimQuirks(draws.Range(-MaxOffset, MaxOffset), draws.Range(LeastGreed, MostGreed));
}
