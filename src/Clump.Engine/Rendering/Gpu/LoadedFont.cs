/*
 * Builds a codepoint-to-index table over a raylib font in the constructor, and both measuring and
 * drawing resolve characters through it. Advance gives the pen step and Draw paints one glyph
 * without moving the pen, so the caller adds Advance between draws. Both scale the baked pixel
 * measures by size / BaseSize, which keeps measured and painted text in step at any size.
 */
using System.Numerics;
using Clump.Engine.Rendering.Typesetting;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>One face rasterised at one pixel size, with a quick codepoint-to-glyph table (raylib's own look-up is a linear search).</summary>
internal sealed unsafe class LoadedFont : IGlyphMetrics, IDisposable
{
    private readonly Dictionary<int, int> _glyphs = new();
    private readonly bool _owned;
    private readonly int _fallbackGlyph;
    private readonly float _spaceAdvance;

    public LoadedFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        // TryAdd keeps the first index when a codepoint occurs twice.
        for (var i = 0; i < font.GlyphCount; i++)
            _glyphs.TryAdd(font.Glyphs[i].Value, i);
        // Without a '?' glyph, index 0 stands in, and the next line reads it at once, so the font
        // must hold at least one glyph.
        _fallbackGlyph = _glyphs.GetValueOrDefault('?', 0);
        _spaceAdvance = RawAdvance(_glyphs.GetValueOrDefault(' ', _fallbackGlyph));
        if (_spaceAdvance <= 0f)
            _spaceAdvance = font.BaseSize * 0.25f;
    }

    public Font Font { get; }

    public float Advance(int codepoint, float size)
    {
        var scale = size / Font.BaseSize;
        var advance = RawAdvance(Index(codepoint));
        if (advance <= 0f && LineBreakRules.IsSpace(codepoint))
        {
            // Spaces without an outline come out of the rasteriser with no advance at all.
            advance = codepoint == 0x3000 ? Font.BaseSize / ApproximateGlyphMetrics.LineHeightPerEm : _spaceAdvance;
        }
        return advance * scale;
    }

    /// <summary>Draws one glyph with its pen position at the top-left of the line box.</summary>
    public void Draw(int codepoint, Vector2 pen, float size, Color tint)
    {
        if (LineBreakRules.IsSpace(codepoint))
            return;
        var i = Index(codepoint);
        var scale = size / Font.BaseSize;
        var glyph = Font.Glyphs[i];
        var rec = Font.Recs[i];
        var pad = Font.GlyphPadding;
        // Source and target both grow by the padding, so the visible shape stays put: with pad 4
        // and scale 0.5 the target starts 2 pixels earlier and is 4 pixels wider.
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var target = new Rectangle(pen.X + (glyph.OffsetX - pad) * scale, pen.Y + (glyph.OffsetY - pad) * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0f, tint);
    }

    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(Font);
    }

    private int Index(int codepoint) => _glyphs.TryGetValue(codepoint, out var i) ? i : _fallbackGlyph;

    private float RawAdvance(int i)
    {
        var advance = Font.Glyphs[i].AdvanceX;
        return advance > 0 ? advance : Font.Recs[i].Width;
    }
}
