namespace Clump.Engine.Rendering;

/// <summary>
/// A 2-D picture named by resource path: the PNG file at that path under the asset folder ("Sprites/Star" is
/// "Sprites/Star.png") when there is one, otherwise a built-in picture of that name; unknown names draw plain white.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite for the picture at <paramref name="path"/>.</summary>
    public Sprite(string path)
    {
        Path = path;
    }

    /// <summary>The resource path of the picture.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public override string ToString() => Path;
}
