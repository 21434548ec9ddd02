using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>A text in its rectangle: font size in canvas units, colour, alignment, optional wrapping. Lets the pointer through by default.</summary>
public class Label : UiElement
{
    /// <summary>Creates an empty white label, centred, 40 canvas units high.</summary>
    public Label()
    {
        BlocksPointer = false;
    }

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Line height in canvas units (1080 × 1920 reference pixels on a screen canvas).</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Text colour; its alpha multiplies the groups' alpha.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Whether long text breaks into lines that fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <inheritdoc/>
    protected internal override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        var colour = Faded(Color, alpha);
        if (Text.Length == 0 || colour.A <= 0f)
            return;
        painter.DrawText(Text, rect, FontSize * scale, colour, Align, Wrap);
    }
}
