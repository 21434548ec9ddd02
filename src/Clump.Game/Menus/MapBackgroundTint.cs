using Clump.Engine.Core;

namespace Clump.Game.Menus;

/// <summary>The map's background colour for the stage at the line: each group of ten stages shades from its colour toward the next group's.</summary>
public static class MapBackgroundTint
{
    /// <summary>The colour, or null (with one log line) when there are no colours or the stage is below 1.</summary>
    public static Rgba? For(IReadOnlyList<Rgba> colours, int stage, Log log)
    {
        if (colours.Count == 0)
        {
            log.Warning("MapBGColorList is empty; the map background keeps its colour");
            return null;
        }
        if (stage < 1)
        {
            log.Warning($"stage {stage} at the map line is below 1; the map background keeps its colour");
            return null;
        }
        var g = (stage - 1) / 10;
        // Past the last colour the groups come round again, counting back through the list's tail.
        while (g >= colours.Count)
            g = g % 10 == 0 ? 9 : g % 10 - 1;
        var p = stage % 10 == 0 ? 9 : stage % 10 - 1;
        var next = g + 1 < colours.Count ? colours[g + 1] : colours[0];
        return Rgba.Lerp(colours[g], next, p * 0.1f);
    }
}
