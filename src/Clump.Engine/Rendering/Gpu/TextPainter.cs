/*
 * Measures and paints strings with the font atlas that Use selected last. Until Use has run,
 * Measure falls back to approximate metrics and Draw paints nothing. Draw breaks the text into
 * lines, centres the block vertically in the rectangle, aligns each line and walks its characters
 * with a pen. Atlases are kept by file path until Dispose, so returning to an earlier language
 * reuses its atlas.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering.Typesetting;
using Clump.Engine.Ui;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>Lays out and draws text in the face for the system language: the Japanese face serves every language but the two Chinese ones.</summary>
internal sealed class TextPainter : IDisposable
{
    private readonly Dictionary<string, FontAtlas> _atlases = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch list shared by all Draw calls, so Draw must not be run concurrently on one painter.
    /// </summary>
    private readonly List<TextLine> _lines = new();
    private FontAtlas? _atlas;
    private string? _root;
    private string? _language;

    /// <summary>Whether lines start on whole pixels (crisp on screen); off for text on world planes, whose units are not pixels.</summary>
    public bool SnapToPixels { get; set; } = true;

    /// <summary>Picks the face for <paramref name="language"/> from the asset folder's Fonts.</summary>
    public void Use(string assetRoot, string language, Log log)
    {
        if (_atlas is not null && assetRoot == _root && language == _language)
            return;
        (_root, _language) = (assetRoot, language);
        var file = Path.Combine(assetRoot, "Fonts", FontFaces.FileFor(language));
        if (!_atlases.TryGetValue(file, out var atlas))
        {
            atlas = new FontAtlas(file, log);
            _atlases.Add(file, atlas);
        }
        _atlas = atlas;
    }

    public Vector2 Measure(string text, float size)
    {
        if (_atlas is null)
            return new Vector2(TextLayout.MeasureWidth(text, size, ApproximateGlyphMetrics.Instance), TextLayout.CountLines(text) * size);
        // Same order as in Draw, Require and then For, so measured widths come from the face that
        // will paint.
        _atlas.Require(text);
        return new Vector2(TextLayout.MeasureWidth(text, size, _atlas.For(size)), TextLayout.CountLines(text) * size);
    }

    public void Draw(string text, UiRect rect, float size, Rgba colour, TextAlign align, bool wrap)
    {
        if (_atlas is null || text.Length == 0 || size <= 0f || colour.A <= 0f)
            return;
        _atlas.Require(text);
        var font = _atlas.For(size);
        TextLayout.Layout(text, size, rect.Width, wrap, font, _lines);
        var tint = RaylibConvert.ToColor(colour);
        // Each line is size high: three lines of 20 in a height of 100 start 20 below the top.
        // Text taller than the rectangle spills out equally above and below.
        var top = Snap(rect.Y + (rect.Height - _lines.Count * size) * 0.5f);
        foreach (var line in _lines)
        {
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - line.Width,
                _ => rect.X + (rect.Width - line.Width) * 0.5f,
            };
            // Only the start of a line is snapped; later glyphs follow their unrounded advances,
            // so rounding errors do not pile up.
            var pen = new Vector2(Snap(x), top);
            for (var i = line.Start; i < line.Start + line.Length;)
            {
                var (c, used) = TextLayout.Decode(text, i);
                font.Draw(c, pen, size, tint);
                pen.X += font.Advance(c, size);
                // Steps by the chars Decode consumed, so a surrogate pair is drawn as one
                // character.
                i += used;
            }
            top += size;
        }
    }

    private float Snap(float v) => SnapToPixels ? MathF.Round(v) : v;

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
            atlas.Dispose();
        _atlases.Clear();
        _atlas = null;
    }
}
