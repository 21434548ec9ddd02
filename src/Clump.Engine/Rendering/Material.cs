using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>
/// How a surface looks: a main colour, named colour properties, an optional main texture and whether the light
/// shades it. The lit shader reads "_Color" (the main colour, multiplied with the texture and vertex colours) and
/// "_EmissionColor" (added unshaded); other names are kept for whoever reads them.
/// </summary>
public sealed class Material
{
    /// <summary>Name of the main colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>Name of the emission colour property.</summary>
    public const string EmissionProperty = "_EmissionColor";

    private readonly List<KeyValuePair<string, Rgba>> _colours = new();

    /// <summary>Creates a white lit material.</summary>
    public Material()
    {
    }

    /// <summary>Creates a lit material of the given main colour.</summary>
    public Material(Rgba color)
    {
        Color = color;
    }

    /// <summary>Creates a copy of <paramref name="source"/> that changes independently of it.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        MainTexture = source.MainTexture;
        Lit = source.Lit;
        _colours.AddRange(source._colours);
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>The main colour ("_Color"); its alpha below 1 makes the surface see-through.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Light the surface gives off whatever the lighting ("_EmissionColor"); black by default.</summary>
    public Rgba EmissionColor { get; set; } = Rgba.Black;

    /// <summary>Resource path of the main texture (e.g. "Sprites/Star"), or null for none.</summary>
    public string? MainTexture { get; set; }

    /// <summary>Whether the directional and ambient light shade the surface; false draws the colour flat.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Sets the colour property <paramref name="name"/>.</summary>
    public void SetColor(string name, Rgba colour)
    {
        switch (name)
        {
            case ColorProperty:
                Color = colour;
                return;
            case EmissionProperty:
                EmissionColor = colour;
                return;
        }
        var i = IndexOf(name);
        if (i >= 0)
            _colours[i] = new(name, colour);
        else
            _colours.Add(new(name, colour));
    }

    /// <summary>The colour property <paramref name="name"/>; black when it was never set.</summary>
    public Rgba GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionProperty => EmissionColor,
        _ => IndexOf(name) is var i and >= 0 ? _colours[i].Value : Rgba.Black,
    };

    /// <summary>True for the built-in colour properties and any colour set by name.</summary>
    public bool HasColor(string name) => name is ColorProperty or EmissionProperty || IndexOf(name) >= 0;

    /// <inheritdoc/>
    public override string ToString() => Name;

    private int IndexOf(string name)
    {
        for (var i = 0; i < _colours.Count; i++)
        {
            if (_colours[i].Key == name)
                return i;
        }
        return -1;
    }
}
