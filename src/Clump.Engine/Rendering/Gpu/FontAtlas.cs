using Clump.Engine.Core;
using Clump.Engine.Rendering.Typesetting;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// One font file, rasterised lazily at a few pixel sizes with only the characters asked for so far: a text with
/// new characters rebuilds the loaded sizes with the union, which keeps the atlases small. A file that is missing
/// or does not load is reported once and the built-in font (ASCII only) stands in.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private static readonly int[] PixelSizes = [24, 32, 48, 64, 96, 128];

    private readonly string _file;
    private readonly Log _log;
    private readonly HashSet<int> _codepoints = new();
    private readonly LoadedFont?[] _fonts = new LoadedFont?[PixelSizes.Length];
    private LoadedFont? _fallback;
    private int[] _list = [];

    public FontAtlas(string file, Log log)
    {
        _file = file;
        _log = log;
        // Latin-1 and the common typographic marks come in from the start, so most Latin text never rebuilds.
        for (var c = 0x20; c < 0x7F; c++)
            _codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            _codepoints.Add(c);
        foreach (var c in "‘’“”…•–—€™")
            _codepoints.Add(c);
        if (!File.Exists(file))
            Fail($"font file {file} is missing");
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlases.</summary>
    public void Require(string text)
    {
        if (_fallback is not null)
            return;
        var added = false;
        for (var i = 0; i < text.Length;)
        {
            var (c, used) = TextLayout.Decode(text, i);
            i += used;
            if (c >= 0x20 && c != 0x7F && _codepoints.Add(c))
                added = true;
        }
        if (!added)
            return;
        // Glyphs already queued this frame point at the old atlases: draw them before those go away.
        Rlgl.DrawRenderBatchActive();
        _list = [];
        for (var s = 0; s < _fonts.Length; s++)
        {
            if (_fonts[s] is not { } old)
                continue;
            old.Dispose();
            _fonts[s] = null;
            _fonts[s] = Load(PixelSizes[s]);
        }
    }

    /// <summary>The loaded size best for drawing at line height <paramref name="size"/>.</summary>
    public LoadedFont For(float size)
    {
        if (_fallback is not null)
            return _fallback;
        var slot = PixelSizes.Length - 1;
        for (var s = 0; s < PixelSizes.Length; s++)
        {
            if (PixelSizes[s] >= size * 0.9f)
            {
                slot = s;
                break;
            }
        }
        return _fonts[slot] ??= Load(PixelSizes[slot]);
    }

    public void Dispose()
    {
        for (var s = 0; s < _fonts.Length; s++)
        {
            _fonts[s]?.Dispose();
            _fonts[s] = null;
        }
        _fallback?.Dispose();
    }

    private LoadedFont Load(int pixels)
    {
        if (_fallback is not null)
            return _fallback;
        if (_list.Length != _codepoints.Count)
        {
            _list = [.. _codepoints];
            Array.Sort(_list);
        }
        var font = Raylib.LoadFontEx(_file, pixels, _list, _list.Length);
        // A failed load quietly hands back the built-in font; only its size gives it away.
        if (font.BaseSize != pixels || font.GlyphCount != _list.Length)
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
            return Fail($"font file {_file} could not be loaded at {pixels} px");
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new LoadedFont(font, owned: true);
    }

    private LoadedFont Fail(string why)
    {
        _log.Error($"{why}; text is drawn with the built-in font, which has ASCII only");
        for (var s = 0; s < _fonts.Length; s++)
        {
            _fonts[s]?.Dispose();
            _fonts[s] = null;
        }
        _fallback = new LoadedFont(Raylib.GetFontDefault(), owned: false);
        return _fallback;
    }
}
