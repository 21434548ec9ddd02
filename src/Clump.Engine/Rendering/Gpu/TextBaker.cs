using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Keeps each 3-D text drawn into its own render texture: white glyph coverage in the alpha channel, so the colour
/// is a tint at draw time. A text is baked again only when its text or alignment changes; textures of texts not
/// seen for a while are released.
/// </summary>
internal sealed class TextBaker : IDisposable
{
    /// <summary>Line height in texture pixels.</summary>
    public const int LinePixels = 64;

    /// <summary>Clear pixels around the text on every side.</summary>
    public const int Padding = 4;
    private const int MaxWidth = 4096;

    private readonly Dictionary<TextMesh, Baked> _baked = new();
    private readonly List<TextMesh> _idle = new();
    private readonly TextPainter _painter;

    public TextBaker(TextPainter painter)
    {
        _painter = painter;
    }

    /// <summary>Bakes every text whose content changed; call outside any 3-D pass.</summary>
    public void Refresh(List<TextMesh> texts, long frame)
    {
        foreach (var text in texts)
        {
            if (text.Text.Length == 0)
                continue;
            if (!_baked.TryGetValue(text, out var baked))
            {
                baked = new Baked();
                _baked.Add(text, baked);
            }
            baked.LastUsed = frame;
            if (baked.Version == text.Version && baked.HasTarget)
                continue;
            Bake(text, baked);
        }
    }

    /// <summary>The baked texture of <paramref name="text"/> and its size in texture pixels.</summary>
    public bool TryGet(TextMesh text, out Texture2D texture, out Vector2 pixels)
    {
        if (text.Text.Length > 0 && _baked.TryGetValue(text, out var baked) && baked.HasTarget)
        {
            texture = baked.Target.Texture;
            pixels = new Vector2(baked.Target.Texture.Width, baked.Target.Texture.Height);
            return true;
        }
        texture = default;
        pixels = default;
        return false;
    }

    public void ReleaseIdle(long frame, long idleFrames)
    {
        _idle.Clear();
        foreach (var (text, baked) in _baked)
        {
            if (frame - baked.LastUsed > idleFrames || text.IsDestroyed)
                _idle.Add(text);
        }
        foreach (var text in _idle)
        {
            _baked[text].Release();
            _baked.Remove(text);
        }
    }

    public void Dispose()
    {
        foreach (var baked in _baked.Values)
            baked.Release();
        _baked.Clear();
    }

    private void Bake(TextMesh text, Baked baked)
    {
        var measured = _painter.Measure(text.Text, LinePixels);
        var width = Math.Clamp((int)MathF.Ceiling(measured.X) + Padding * 2, 1, MaxWidth);
        var height = Math.Clamp((int)MathF.Ceiling(measured.Y) + Padding * 2, 1, MaxWidth);
        if (!baked.HasTarget || baked.Target.Texture.Width != width || baked.Target.Texture.Height != height)
        {
            baked.Release();
            baked.Target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(baked.Target.Texture, TextureFilter.Bilinear);
            baked.HasTarget = true;
        }
        baked.Version = text.Version;
        Raylib.BeginTextureMode(baked.Target);
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        // Colour blends as usual but coverage adds up in alpha, so the texture holds straight white with the glyph shapes in alpha.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _painter.Draw(text.Text, new UiRect(Padding, Padding, width - Padding * 2, height - Padding * 2), LinePixels, Rgba.White, text.Alignment, wrap: false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private sealed class Baked
    {
        public RenderTexture2D Target { get; set; }

        public bool HasTarget { get; set; }

        public int Version { get; set; } = -1;

        public long LastUsed { get; set; }

        public void Release()
        {
            if (HasTarget)
                Raylib.UnloadRenderTexture(Target);
            HasTarget = false;
        }
    }
}
