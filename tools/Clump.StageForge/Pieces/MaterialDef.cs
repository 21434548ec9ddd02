using Clump.StageForge.Json;

namespace Clump.StageForge.Pieces;

/// <summary>A shared material written as its own asset: a name, a colour, an emission colour and whether light shades it.</summary>
public sealed record MaterialDef(string Name, (double R, double G, double B) Color, (double R, double G, double B) Emission, bool Lit = true)
{
    /// <summary>The material's resource path.</summary>
    public string Path => $"{Schema.MaterialFolder}/{Name}";

    /// <summary>The fields of the material asset, in writing order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonValue>> Fields =>
    [
        new(Schema.MaterialName, JsonValue.String(Name)),
        new(Schema.MaterialColor, JsonValue.Colour(Color.R, Color.G, Color.B)),
        new(Schema.MaterialEmission, JsonValue.Colour(Emission.R, Emission.G, Emission.B)),
        new(Schema.MaterialLit, JsonValue.Bool(Lit)),
    ];
}
