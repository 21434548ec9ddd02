using Clump.Engine.Core;

namespace Clump.Game.StagePlay;

/// <summary>Reads the developer panel's stored override colours.</summary>
public static class DeveloperColour
{
    /// <summary>The colour of a hex code (#RGB, #RGBA, #RRGGBB or #RRGGBBAA, '#' optional); white, with a log line, for anything else.</summary>
    public static Rgba FromHex(string newHex, Log log)
    {
        var hex = newHex.StartsWith('#') ? newHex : "#" + newHex;
        if (Rgba.TryParseHex(hex, out var colour))
            return colour;
        log.Info("hex value is in the wrong format, valid formats are: #RGB, #RGBA, #RRGGBB and #RRGGBBAA (# is optional)");
        return Rgba.White;
    }
}
