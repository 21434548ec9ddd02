using System.Globalization;

namespace Clump.StageForge.Json;

/// <summary>
/// The one way real numbers are spelled in the assets: rounded to four decimals, invariant culture, at least one
/// decimal, no exponent and no negative zero. The same double always gives the same bytes on every machine.
/// </summary>
public static class NumberText
{
    /// <summary>The text of <paramref name="value"/>.</summary>
    public static string Real(double value)
    {
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), $"{value} cannot be written to an asset");
        var rounded = Math.Round(value, 4, MidpointRounding.ToEven);
        if (rounded == 0.0)
            return "0.0";
        return rounded.ToString("0.0###", CultureInfo.InvariantCulture);
    }
}
