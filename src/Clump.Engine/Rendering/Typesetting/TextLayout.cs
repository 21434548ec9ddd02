using System.Text;

namespace Clump.Engine.Rendering.Typesetting;

/// <summary>
/// Splits text into lines: at line feeds always, and when wrapping, wherever the next character would pass the width —
/// after a space in Latin text, between characters in CJK text (never before closing or after opening punctuation),
/// mid-word only when a word alone is too wide. Allocates nothing.
/// </summary>
internal static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (cleared first) with the lines of <paramref name="text"/>.</summary>
    public static void Layout(string text, float size, float maxWidth, bool wrap, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var inkWidth = 0f;
        var breakAt = -1;
        var breakWidth = 0f;
        var previous = -1;
        var i = 0;
        while (i < text.Length)
        {
            var (c, used) = Decode(text, i);
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, i), inkWidth));
                i += used;
                (lineStart, width, inkWidth, breakAt, previous) = (i, 0f, 0f, -1, -1);
                continue;
            }
            var advance = metrics.Advance(c, size);
            if (LineBreakRules.IsSpace(c))
            {
                width += advance;
                i += used;
                if (wrap && c != 0x00A0 && c != 0x202F)
                    (breakAt, breakWidth) = (i, inkWidth);
                previous = c;
                continue;
            }
            if (wrap && previous >= 0 && !LineBreakRules.IsSpace(previous) && LineBreakRules.CanBreakBetween(previous, c))
                (breakAt, breakWidth) = (i, inkWidth);
            if (wrap && i > lineStart && width + advance > maxWidth)
            {
                var next = breakAt > lineStart ? breakAt : i;
                var drawn = breakAt > lineStart ? breakWidth : inkWidth;
                lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, next), drawn));
                lineStart = SkipSpaces(text, next);
                width = Measure(text, lineStart, i, size, metrics);
                inkWidth = width;
                breakAt = -1;
            }
            width += advance;
            inkWidth = width;
            previous = c;
            i += used;
        }
        lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, text.Length), inkWidth));
    }

    /// <summary>Width of the widest line of <paramref name="text"/> laid out without wrapping.</summary>
    public static float MeasureWidth(string text, float size, IGlyphMetrics metrics)
    {
        var widest = 0f;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            var w = Measure(text, start, TrimEnd(text, start, end) + start, size, metrics);
            widest = MathF.Max(widest, w);
            start = end + 1;
        }
        return widest;
    }

    /// <summary>Number of lines of <paramref name="text"/> without wrapping.</summary>
    public static int CountLines(string text)
    {
        var n = 1;
        foreach (var c in text)
        {
            if (c == '\n')
                n++;
        }
        return n;
    }

    /// <summary>The codepoint at <paramref name="index"/> and how many chars it takes; a broken surrogate reads as U+FFFD.</summary>
    public static (int Codepoint, int Used) Decode(string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var used);
        return (rune.Value, Math.Max(used, 1));
    }

    private static float Measure(string text, int start, int end, float size, IGlyphMetrics metrics)
    {
        var w = 0f;
        for (var i = start; i < end;)
        {
            var (c, used) = Decode(text, i);
            w += metrics.Advance(c, size);
            i += used;
        }
        return w;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && LineBreakRules.IsSpace(text[end - 1]))
            end--;
        return end - start;
    }

    private static int SkipSpaces(string text, int index)
    {
        while (index < text.Length && text[index] != '\n' && LineBreakRules.IsSpace(text[index]))
            index++;
        return index;
    }
}
