/*
 * Cuts tagged text into coloured runs in a single pass. Parse gathers literal characters in a
 * buffer and asks TryReadTag at each '<'; a recognised tag makes Flush emit the buffer before the
 * colour changes, and the stack brings back the outer colour on closing.
 */
using System.Text;
using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>Splits text with &lt;color=#RRGGBB&gt;…&lt;/color&gt; tags (also #RRGGBBAA, nestable) into coloured runs; any other tag stays literal text.</summary>
internal static class RichText
{
    private const string CloseTag = "</color>";
    private const string OpenTag = "<color=";

    /// <summary>
    /// Refills the caller's list. "a&lt;color=#FF0000&gt;b&lt;/color&gt;c" gives a in the base
    /// colour, b in red and c in the base colour again; an unclosed tag colours the rest.
    /// </summary>
    internal static void Parse(string text, Rgba baseColour, List<TextRun> runs)
    {
        runs.Clear();
        var colours = new Stack<Rgba>();
        var current = baseColour;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var length, out var opened))
            {
                Flush(pending, current, runs);
                if (opened is { } colour)
                {
                    colours.Push(current);
                    current = colour;
                }
                else if (colours.Count > 0)
                {
                    // A closing tag with nothing open skips this but is still dropped from the
                    // text.
                    current = colours.Pop();
                }
                i += length;
                continue;
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(pending, current, runs);
    }

    /// <summary>
    /// Matches case-sensitively. On success a null opened means a closing tag; on failure the
    /// caller keeps '&lt;' as text.
    /// </summary>
    private static bool TryReadTag(string text, int start, out int length, out Rgba? opened)
    {
        length = 0;
        opened = null;
        if (string.CompareOrdinal(text, start, CloseTag, 0, CloseTag.Length) == 0)
        {
            length = CloseTag.Length;
            return true;
        }
        if (string.CompareOrdinal(text, start, OpenTag, 0, OpenTag.Length) != 0)
            return false;
        var end = text.IndexOf('>', start);
        if (end < 0)
            return false;
        var value = text[(start + OpenTag.Length)..end].Trim('"', '\'');
        if (!value.StartsWith('#') || !Rgba.TryParseHex(value, out var colour))
            return false;
        // Counts both brackets: "<color=#FF0000>" at 0 has its end at 14, so 15 characters are
        // skipped.
        length = end - start + 1;
        opened = colour;
        return true;
    }

    private static void Flush(StringBuilder pending, Rgba colour, List<TextRun> runs)
    {
        if (pending.Length == 0)
            return;
        runs.Add(new TextRun(pending.ToString(), colour));
        pending.Clear();
    }
}
