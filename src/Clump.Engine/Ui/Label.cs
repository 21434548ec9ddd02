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

    /// <summary>Whether a one-line text wider than its rectangle is drawn smaller so that it fits.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Colour of a drop shadow drawn under the text; fully transparent (the default) draws none.</summary>
    public Rgba ShadowColor { get; set; } = Rgba.Clear;

    /// <summary>How far the shadow falls below the text, as a share of the line height.</summary>
    public float ShadowDrop { get; set; } = 0.06f;

    /// <summary>Colour of an outline around the letters; fully transparent (the default) draws none.</summary>
    public Rgba OutlineColor { get; set; } = Rgba.Clear;

    /// <summary>Width of the outline, as a share of the line height.</summary>
    public float OutlineWidth { get; set; } = 0.035f;

    /// <inheritdoc/>
    protected internal override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        var colour = Faded(Color, alpha);
        if (Text.Length == 0 || colour.A <= 0f)
            return;
        DrawText(painter, Text, rect, FontSize * scale, colour, alpha);
    }

    /// <summary>Draws <paramref name="text"/> with the label's shadow, alignment and wrapping, shrunk to fit when asked.</summary>
    protected void DrawText(IUiPainter painter, string text, UiRect rect, float size, Rgba colour, float alpha)
    {
        size = FittedSize(painter, text, rect, size);
        var shadow = Faded(ShadowColor, alpha);
        if (shadow.A > 0f)
            painter.DrawText(text, rect with { Y = rect.Y + size * ShadowDrop }, size, shadow, Align, Wrap);
        var outline = Faded(OutlineColor, alpha);
        if (outline.A > 0f)
        {
            // Eight copies around the text read as a rim at the sizes the interface draws.
            var w = size * OutlineWidth;
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0)
                        painter.DrawText(text, rect with { X = rect.X + dx * w, Y = rect.Y + dy * w }, size, outline, Align, Wrap);
                }
            }
        }
        painter.DrawText(text, rect, size, colour, Align, Wrap);
    }

    /// <summary>The line height at which one-line text fits the rectangle's width.</summary>
    protected float FittedSize(IUiPainter painter, string text, UiRect rect, float size)
    {
        if (!ShrinkToFit || Wrap || rect.Width <= 0f)
            return size;
        var width = painter.MeasureText(text, size).X;
        return width > rect.Width ? size * rect.Width / width : size;
    }
}
