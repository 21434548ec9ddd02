using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering.Typesetting;
using Clump.Engine.Ui;

namespace Clump.Engine.Rendering;

/// <summary>
/// A line of text in the world, on its object's xy plane and read from −z (a camera looking along +z). The text is
/// drawn into a texture once and again only when it changes; colour changes are free.
/// </summary>
public sealed class TextMesh : Renderer
{
    private string _text = "";
    private TextAlign _alignment = TextAlign.Center;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            Version++;
        }
    }

    /// <summary>Height of a line in local units.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Colour of the text, multiplied with the material colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Where the object's origin sits on the line: at its left end, centre or right end.</summary>
    public TextAlign Alignment
    {
        get => _alignment;
        set
        {
            if (value == _alignment)
                return;
            _alignment = value;
            Version++;
        }
    }

    /// <summary>Rises whenever what is baked changes.</summary>
    internal int Version { get; private set; }

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            var width = TextLayout.MeasureWidth(Text, Size, ApproximateGlyphMetrics.Instance);
            var centreX = Alignment switch
            {
                TextAlign.Left => width * 0.5f,
                TextAlign.Right => -width * 0.5f,
                _ => 0f,
            };
            return new Bounds(new Vector3(centreX, 0f, 0f), new Vector3(width, Size, 0f)).Transformed(Transform.LocalToWorld);
        }
    }
}
