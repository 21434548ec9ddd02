/*
 * Loads textures on first request and hands out the same one for that path afterwards. Get checks
 * the cache, and Load tries the file, then the built-in picture, then white. Images uploaded here
 * pass through Finish, which sets filtering and records them for Dispose. The constructor already
 * uploads the white texture, so raylib's window must be open before an instance is created.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering.Pictures;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>Textures by resource path: the PNG under the asset folder if there is one, else a built-in picture, else white.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds each uploaded texture once. The path table can list white under several paths, so
    /// unloading from there could free it repeatedly.
    /// </summary>
    private readonly List<Texture2D> _owned = new();
    private readonly Texture2D _white;
    private string _root = "";
    private Log _log;

    public TextureCache(Log log)
    {
        _log = log;
        _white = Upload(BuiltInPictures.Draw("Sprites/White")!);
    }

    /// <summary>The plain white texture that stands for "no texture".</summary>
    public Texture2D White => _white;

    public void Use(string assetRoot, Log log)
    {
        // Affects later loads only; a path already in the table keeps its texture.
        _root = assetRoot;
        _log = log;
    }

    public Texture2D Get(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return _white;
        if (!_textures.TryGetValue(path, out var texture))
        {
            texture = Load(path);
            // The white fallback is stored too, so a missing picture is looked up and logged once,
            // not every frame.
            _textures.Add(path, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _owned)
            Raylib.UnloadTexture(t);
        _owned.Clear();
        _textures.Clear();
    }

    private Texture2D Load(string path)
    {
        // "Sprites/Hero" becomes "Sprites/Hero.png", while a path with an extension is used
        // unchanged.
        var file = Path.Combine(_root, Path.HasExtension(path) ? path : path + ".png");
        if (File.Exists(file))
        {
            var image = Raylib.LoadImage(file);
            if (image.Data != null && image.Width > 0 && image.Height > 0)
            {
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                return Finish(texture);
            }
            _log.Error($"sprite '{path}': {file} is not a readable PNG; drawing the built-in picture or white instead");
        }
        if (BuiltInPictures.Draw(path) is { } picture)
            return Upload(picture);
        _log.Warning($"sprite '{path}': no file {file} and no built-in picture of that name; drawing white");
        return _white;
    }

    private Texture2D Upload(PictureCanvas picture)
    {
        var pixels = picture.ToRgba();
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            // The image borrows the pinned managed array, which must stay fixed until the upload
            // returns; raylib did not allocate it, so UnloadImage must not be called on it.
            var image = new Image { Data = data, Width = picture.Size, Height = picture.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        return Finish(texture);
    }

    private Texture2D Finish(Texture2D texture)
    {
        // Sprites are drawn at many sizes: mipmaps keep small ones smooth, clamping keeps edges from wrapping round.
        Raylib.GenTextureMipmaps(ref texture);
        // Trilinear filtering needs the mipmaps, so they are generated first; the call also
        // updates the mipmap count in the struct, which is then the copy stored and returned.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _owned.Add(texture);
        return texture;
    }
}
