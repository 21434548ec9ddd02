namespace Clump.SkinForge.Designs;

/// <summary>Every background the shop sells, by index: 2 to 7 (1 is the plain sea).</summary>
public static class Backgrounds
{
    /// <summary>The backgrounds in index order.</summary>
    public static IReadOnlyList<Background> All() =>
    [
        NatureBackgrounds.Islands(),
        NatureBackgrounds.Clouds(),
        TownBackgrounds.City(),
        NatureBackgrounds.Mountains(),
        TownBackgrounds.Harbour(),
        TownBackgrounds.Candy(),
    ];
}
