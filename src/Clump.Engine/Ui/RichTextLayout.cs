/*
 * Paints mixed-colour text in two steps: Break measures words and spaces and gives each a line and
 * an offset, then Paint aligns each line and draws its pieces. Both share the piece list, which is
 * cleared and refilled on every call.
 */
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>Lays coloured runs out in lines inside a rectangle (breaking between words when wrapping) and paints them piece by piece.</summary>
internal sealed class RichTextLayout
{
    private readonly List<Piece> _pieces = new();

    internal void Paint(IReadOnlyList<TextRun> runs, IUiPainter painter, UiRect rect, float size, TextAlign align, bool wrap, Rgba face, float alpha)
    {
        var lines = Break(runs, painter, rect.Width, size, wrap);
        // Centres the block vertically, one line being as high as the text size: 2 lines of 20 in
        // a height of 100 start 30 below the top.
        var top = rect.Y + (rect.Height - lines * size) / 2f;
        var first = 0;
        while (first < _pieces.Count)
        {
            var line = _pieces[first].Line;
            var end = first;
            // Relies on Break adding pieces in line order. An empty line has no pieces, yet its
            // number still counts in the vertical offset.
            while (end < _pieces.Count && _pieces[end].Line == line)
                end++;
            // Trailing spaces do not count, so right and centred lines line up on their last word.
            var width = 0f;
            for (var i = first; i < end; i++)
            {
                if (!string.IsNullOrWhiteSpace(_pieces[i].Text))
                    width = _pieces[i].X + _pieces[i].Width;
            }
            var left = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            for (var i = first; i < end; i++)
            {
                var p = _pieces[i];
                if (string.IsNullOrWhiteSpace(p.Text))
                    continue;
                var colour = UiElement.Faded(UiElement.Multiply(p.Colour, face), alpha);
                // Wrapping is off and alignment is left because the piece is already placed.
                if (colour.A > 0f)
                    painter.DrawText(p.Text, new UiRect(left + p.X, top + line * size, p.Width, size), size, colour, TextAlign.Left, false);
            }
            first = end;
        }
    }

    /// <summary>
    /// Fills the piece list and returns the line count, at least 1 even without runs. Tokens never
    /// span runs, so a word whose colour changes midway may be broken there.
    /// </summary>
    private int Break(IReadOnlyList<TextRun> runs, IUiPainter painter, float maxWidth, float size, bool wrap)
    {
        _pieces.Clear();
        var line = 0;
        var x = 0f;
        foreach (var run in runs)
        {
            var text = run.Text;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    line++;
                    x = 0f;
                    i++;
                    continue;
                }
                var space = text[i] == ' ';
                var end = i;
                while (end < text.Length && text[end] != '\n' && (text[end] == ' ') == space)
                    end++;
                var token = text[i..end];
                i = end;
                var width = painter.MeasureText(token, size).X;
                // At x = 80 with a limit of 100, a word 30 wide moves to the next line. The x > 0
                // test keeps a word wider than the rectangle from leaving an empty line before it.
                if (wrap && !space && x > 0f && x + width > maxWidth)
                {
                    line++;
                    x = 0f;
                }
                // Drops spaces that would open any line but the first, so wrapped lines start on a
                // word.
                if (space && x == 0f && line > 0)
                    continue;
                _pieces.Add(new Piece(token, run.Colour, line, x, width));
                x += width;
            }
        }
        return line + 1;
    }

    private readonly record struct Piece(string Text, Rgba Colour, int Line, float X, float Width);
}
