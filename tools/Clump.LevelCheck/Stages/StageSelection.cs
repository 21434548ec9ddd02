using Clump.LevelCheck.Options;
using Clump.StageForge.Tuning;

namespace Clump.LevelCheck.Stages;

/// <summary>Which stages a run plays: chosen families, a range of numbers, or an even spread over them.</summary>
public static class StageSelection
{
    /// <summary>The stages <paramref name="options"/> ask for, family by family in number order.</summary>
    /// <exception cref="ArgumentException">An unknown family, or nothing left to play.</exception>
    public static IReadOnlyList<StageCase> Choose(CheckOptions options, IReadOnlyList<(StageFamily Family, string Cohort)> families)
    {
        var chosen = families.ToList();
        if (options.Families.Count > 0)
        {
            foreach (var key in options.Families)
            {
                if (!families.Any(f => string.Equals(f.Family.Key, key, StringComparison.OrdinalIgnoreCase)))
                    throw new ArgumentException($"--family: no family '{key}' (there are {string.Join(", ", families.Select(f => f.Family.Key))})");
            }
            chosen = families.Where(f => options.Families.Contains(f.Family.Key, StringComparer.OrdinalIgnoreCase)).ToList();
        }
        var numbers = chosen.Select(f => Numbers(f.Family, options.Stages)).ToList();
        if (options.Sample is { } sample)
            numbers = Spread(numbers, sample);
        var cases = new List<StageCase>();
        for (var i = 0; i < chosen.Count; i++)
            cases.AddRange(numbers[i].Select(n => new StageCase(chosen[i].Family, n, chosen[i].Cohort)));
        if (cases.Count == 0)
            throw new ArgumentException("no stage is left to play with these options");
        return cases;
    }

    private static List<int> Numbers(StageFamily family, (int First, int Last)? range)
    {
        var first = range?.First ?? 1;
        var last = Math.Min(range?.Last ?? family.Count, family.Count);
        return first > last ? [] : Enumerable.Range(first, last - first + 1).ToList();
    }

    // Shares the sample among the families by their size (largest remainder, at least one each), then takes
    // evenly spaced numbers from each, first and last included, so that easy and hard stages are both seen.
    private static List<List<int>> Spread(List<List<int>> numbers, int sample)
    {
        var total = numbers.Sum(n => n.Count);
        if (sample >= total)
            return numbers;
        var exact = numbers.Select(n => (double)sample * n.Count / total).ToList();
        var shares = numbers.Select((n, i) => Math.Min(n.Count, Math.Max(1, (int)exact[i]))).ToList();
        var order = Enumerable.Range(0, numbers.Count).OrderByDescending(i => exact[i] - Math.Floor(exact[i])).ThenBy(i => i).ToList();
        for (var k = 0; shares.Sum() < sample && k < order.Count * sample; k++)
        {
            var i = order[k % order.Count];
            if (shares[i] < numbers[i].Count)
                shares[i]++;
        }
        return numbers.Select((n, i) => Evenly(n, shares[i])).ToList();
    }

    private static List<int> Evenly(List<int> numbers, int count)
    {
        if (count == 0 || numbers.Count == 0)
            return [];
        if (count == 1)
            return [numbers[numbers.Count / 2]];
        return Enumerable.Range(0, count)
            .Select(k => numbers[(int)Math.Round(k * (numbers.Count - 1) / (double)(count - 1), MidpointRounding.AwayFromZero)])
            .Distinct()
            .ToList();
    }
}
