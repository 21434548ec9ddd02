using Clump.Game.Menus;

namespace Clump.Game.Hosting;

/// <summary>What the main menu showed when it was last loaded in this run; it outlives scene loads for the run report.</summary>
public sealed class MenuJournal
{
    /// <summary>The star totals and frontier of the last menu, or null when no menu was shown.</summary>
    public MenuStars? Last { get; set; }

    /// <summary>Times the menu was loaded.</summary>
    public int Visits { get; set; }
}

/// <summary>The menu's star totals as the report writes them.</summary>
public sealed record MenuStars(int Sum, int Possible, int Percent, int Frontier)
{
    /// <summary>The record of a menu with <paramref name="stars"/> at <paramref name="frontier"/>.</summary>
    public static MenuStars Of(StarTotal stars, int frontier) => new(stars.Sum, stars.Possible, stars.Percent, frontier);
}
