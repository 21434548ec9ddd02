using System.Text.Json.Nodes;
using Clump.SkinForge.Model;

namespace Clump.SkinForge.Designs;

/// <summary>
/// One colour theme of the stages. The sky and the sea share <paramref name="Background"/>; the counters and
/// the compliment are drawn over the light floor and the finish strip, so <paramref name="Counter"/> is deep.
/// </summary>
public sealed record Theme(string Title, string Background, string Top, string Counter, string Clear, string Player, string Finish)
{
    /// <summary>The theme as a record of the theme list, field names as the game reads them.</summary>
    public JsonObject ToJson() => new()
    {
        ["bgColor"] = Background,
        ["TopColor"] = Top,
        ["complimentTextColor"] = "#FFFFFF",
        ["sizeUpTextColor"] = Counter,
        ["clearTextColor"] = Clear,
        ["playerColor"] = Player,
        ["FinishColor"] = Finish,
    };

    /// <summary>The sky and sea colour.</summary>
    public Colour Sea => Colour.Hex(Background);
}
