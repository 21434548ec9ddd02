using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>
/// A label with a face colour, like a font material's, that multiplies the label colour, and with
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt; tags that colour parts of the text.
/// </summary>
public sealed class RichLabel : Label
{
    private readonly List<TextRun> _runs = new();
    private readonly RichTextLayout _layout = new();
    private string? _parsedText;
    private Rgba _parsedColour;
    private string? _oneColourText;

    /// <summary>The face colour of the label's font material; multiplies the label colour and every tag colour.</summary>
    public Rgba FaceColor { get; set; } = Rgba.White;

    /// <inheritdoc/>
    protected internal override void Paint(IUiPainter painter, UiRect rect, float alpha, float scale)
    {
        if (Text.Length == 0)
            return;
        var size = FontSize * scale;
        if (!Text.Contains('<'))
        {
            PaintPlain(painter, Text, rect, size, alpha);
            return;
        }
        if (_parsedText != Text || _parsedColour != Color)
        {
            RichText.Parse(Text, Color, _runs);
            _parsedText = Text;
            _parsedColour = Color;
            _oneColourText = OneColourText();
        }
        // Text in one colour keeps the painter's own line breaking, which knows every script.
        if (_oneColourText is not null)
            PaintPlain(painter, _oneColourText, rect, size, alpha);
        else
            _layout.Paint(_runs, painter, rect, ShrinkToFit ? FittedSize(painter, string.Concat(_runs.Select(static r => r.Text)), rect, size) : size, Align, Wrap, FaceColor, alpha);
    }

    private string? OneColourText()
    {
        foreach (var run in _runs)
        {
            if (run.Colour != Color)
                return null;
        }
        return string.Concat(_runs.Select(static r => r.Text));
    }

    private void PaintPlain(IUiPainter painter, string text, UiRect rect, float size, float alpha)
    {
        var colour = Faded(Multiply(Color, FaceColor), alpha);
        if (text.Length > 0 && colour.A > 0f)
            DrawText(painter, text, rect, size, colour, alpha);
    }
}
