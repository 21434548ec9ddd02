using Clump.Engine.Storage;

namespace Clump.Game.Menus;

/// <summary>The menu's star count: stars earned over every cleared stage, the stars possible, and the share in whole percent.</summary>
public readonly record struct StarTotal(int Sum, int Possible, int Percent)
{
    /// <summary>The totals for a player whose frontier (lowest stage not cleared) is <paramref name="frontier"/>.</summary>
    public static StarTotal For(SettingsStore store, int frontier)
    {
        var sum = 0;
        for (var i = 1; i < frontier; i++)
            sum += StageStars.Of(store, i);
        var possible = 3 * Math.Max(frontier - 1, 0);
        // Single precision and truncation, as the percentage has always been shown: 6 of 9 is 66 %.
        var percent = sum == 0 ? 0 : (int)((float)sum / possible * 100f);
        return new StarTotal(sum, possible, percent);
    }
}
