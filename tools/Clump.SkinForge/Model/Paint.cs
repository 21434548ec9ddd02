namespace Clump.SkinForge.Model;

/// <summary>A shared material written as its own asset: a colour, a glow and whether light shades it.</summary>
public sealed record Paint(string Name, Colour Color, Colour Emission, bool Lit = true)
{
    /// <summary>The folder every material of the skins and backgrounds is written to.</summary>
    public const string Folder = "Prefabs/Skin/Materials";

    /// <summary>A lit material without glow.</summary>
    public static Paint Of(string name, string hex) => new(name, Colour.Hex(hex), Colour.Black);

    /// <summary>The material's resource path.</summary>
    public string Path => $"{Folder}/{Name}";
}
