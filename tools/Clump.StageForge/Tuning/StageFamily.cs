namespace Clump.StageForge.Tuning;

/// <summary>
/// One family of stage assets: where its files live, how many stages it must have, how difficulty rises with the
/// stage number, and its character.
/// </summary>
/// <param name="Key">A short stable name; it also feeds the seed, so renaming a family changes its stages.</param>
/// <param name="PathFormat">The resource path with "{0}" for the stage number.</param>
/// <param name="Count">Stages 1 to <paramref name="Count"/> must exist.</param>
/// <param name="Curve">Difficulty in [0, 1] of stage n.</param>
/// <param name="Traits">The ranges and the section mix.</param>
public sealed record StageFamily(string Key, string PathFormat, int Count, Func<int, double> Curve, FamilyTraits Traits)
{
    /// <summary>The resource path of stage <paramref name="stage"/>.</summary>
    public string PathOf(int stage) => PathFormat.Replace("{0}", stage.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
