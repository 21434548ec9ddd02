using System.Globalization;

namespace Clump.Game.SavedState;

/// <summary>A family of integer settings named by a prefix and a decimal number ("Star_" + 12), sharing a default and a range.</summary>
public readonly record struct IntKeyFamily(string Prefix, int Default, int Min = int.MinValue, int Max = int.MaxValue)
{
    /// <summary>The key of member <paramref name="number"/>, without leading zeros.</summary>
    public IntKey For(int number) => new(Prefix + number.ToString(CultureInfo.InvariantCulture), Default, Min, Max);
}
