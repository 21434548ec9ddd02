namespace Clump.SkinForge.Designs;

/// <summary>The colour themes, the boost's fever colours and the stage map's background colours.</summary>
public static class Themes
{
    /// <summary>The themes, by the index the stage data names.</summary>
    public static IReadOnlyList<Theme> All() =>
    [
        new("Lagoon", "#3F8FD8", "#FF7F3F", "#1F3A93", "#FF7F3F", "#2F80ED", "#3DD6F5"),
        new("Mint", "#3AA88F", "#6C4CF1", "#3B2A8F", "#6C4CF1", "#7B5CFF", "#C3B5FF"),
        new("Sunset", "#EE8A5E", "#D81E5B", "#8C1040", "#D81E5B", "#E02463", "#FFD1DC"),
        new("Night", "#262A57", "#F5B700", "#23265A", "#F5B700", "#FFC53D", "#FFF0A8"),
        new("Bubblegum", "#E592BE", "#2D7DD2", "#17457A", "#2D7DD2", "#2D7DD2", "#9CD3FF"),
        new("Forest", "#4F9A57", "#EF5B4C", "#7A1F17", "#EF5B4C", "#F0564A", "#FFC2B8"),
        new("Lavender", "#9179D6", "#00A884", "#005C48", "#00A884", "#00B894", "#8EF0D6"),
        new("Desert", "#D4A35E", "#17809F", "#0B4A5E", "#17809F", "#178CB0", "#8FE3FF"),
        new("Cherry", "#C33B50", "#3B2C85", "#2A1F66", "#3B2C85", "#4433A6", "#B6A8FF"),
        new("Arctic", "#8CC8E0", "#E0407F", "#7A1640", "#E0407F", "#E64A8B", "#FFB3D1"),
    ];

    /// <summary>The colours a boost flashes the blocks through, in order.</summary>
    public static IReadOnlyList<string> Fever() => ["#FF4D4D", "#FFA63D", "#FFE83D", "#4DE36B", "#3DB8FF", "#B45CFF"];

    /// <summary>The stage map's background, one colour per ten stages, shading into the next.</summary>
    public static IReadOnlyList<string> MapBackgrounds() =>
        ["#58A9E6", "#37C4A4", "#7ED6A5", "#F4D35E", "#FF9A6A", "#F4A7CF", "#A38AE6", "#6C7BE0", "#4FB0C6", "#BCE3F3"];
}
