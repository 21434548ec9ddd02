using System.Globalization;

namespace Clump.Bench;

/// <summary>Measured values (times or byte counts) and their median and 95th percentile.</summary>
public sealed class Samples
{
    private readonly List<double> _values;

    /// <summary>Room for <paramref name="capacity"/> values, so that adding them while measuring allocates nothing.</summary>
    public Samples(int capacity = 0)
    {
        _values = new List<double>(capacity);
    }

    public int Count => _values.Count;

    public void Add(double value) => _values.Add(value);

    public void AddRange(Samples other) => _values.AddRange(other._values);

    public double Median => At(0.5);

    public double P95 => At(0.95);

    public double Mean => _values.Count == 0 ? 0 : _values.Average();

    public int CountOf(double value) => _values.Count(v => v == value);

    public static string F(double value, int digits = 3) => value.ToString("F" + digits, CultureInfo.InvariantCulture);

    private double At(double q)
    {
        if (_values.Count == 0)
            return 0;
        var sorted = _values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
