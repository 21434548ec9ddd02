using System.Numerics;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// The sun's depth picture of the ground around what a camera looks at: drawn first each frame, then read by the
/// lit shader to darken what lies behind a caster. The square it covers follows the camera's point of interest in
/// whole texels, so shadow edges stay still while the view glides.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int Size = 512;
    private const float SunDistance = 120f;
    private const float Depth = 260f;

    private RenderTexture2D _target;

    public ShadowMap()
    {
        var id = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsReady = id != 0 && depth != 0 && Rlgl.FramebufferComplete(id);
        _target = new RenderTexture2D
        {
            Id = id,
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1 },
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size },
        };
    }

    /// <summary>False when the driver refused the depth target; then nothing is shadowed.</summary>
    public bool IsReady { get; }

    /// <summary>The depth texture's id, for binding to a sampler slot.</summary>
    public uint Texture => _target.Depth.Id;

    /// <summary>One texel's width in the shadow map's 0..1 coordinates.</summary>
    public static float TexelShare => 1f / Size;

    /// <summary>World to the shadow map's clip space, for row vectors.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The sun's view matrix (into its eye space, z mirrored as the GPU expects).</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>The sun's orthographic projection (clip depth −1 to 1).</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>Aims the sun's picture at <paramref name="focus"/>, covering a square of <paramref name="halfSize"/> on each side of it.</summary>
    public void Aim(Vector3 sunDirection, Vector3 focus, float halfSize)
    {
        var forward = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        // Whole texels only: a focus that moves by a fraction of one would make the edges crawl.
        var texel = 2f * halfSize / Size;
        var x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(focus, up) / texel) * texel;
        var snapped = right * x + up * y + forward * Vector3.Dot(focus, forward);
        var eye = snapped - forward * SunDistance;
        View = new Matrix4x4(
            right.X, up.X, -forward.X, 0f,
            right.Y, up.Y, -forward.Y, 0f,
            right.Z, up.Z, -forward.Z, 0f,
            -Vector3.Dot(eye, right), -Vector3.Dot(eye, up), Vector3.Dot(eye, forward), 1f);
        var near = 1f;
        Projection = new Matrix4x4(
            1f / halfSize, 0f, 0f, 0f,
            0f, 1f / halfSize, 0f, 0f,
            0f, 0f, -2f / (Depth - near), 0f,
            0f, 0f, -(Depth + near) / (Depth - near), 1f);
        ViewProjection = View * Projection;
    }

    /// <summary>Starts drawing depth into the map, cleared.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Returns drawing to the window.</summary>
    public static void End() => Raylib.EndTextureMode();

    public void Dispose()
    {
        if (_target.Depth.Id != 0)
            Rlgl.UnloadTexture(_target.Depth.Id);
        if (_target.Id != 0)
            Rlgl.UnloadFramebuffer(_target.Id);
    }
}
