using System.Numerics;
using Clump.Engine.Core;
using Raylib_cs;
using static Clump.Engine.Rendering.Gpu.RaylibConvert;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Gathers opaque copies of the same mesh in the same look (colour, emission, texture, lighting, edges) and draws each
/// group in one instanced call: thousands of blocks cost a handful of draw calls. Boxes go through the rounded-edge
/// shader when there is one. Groups and their arrays are kept from frame to frame, so a steady scene allocates
/// nothing.
/// </summary>
internal sealed unsafe class InstanceBatcher : IDisposable
{
    // Looks come and go (colour flashes); past this many remembered groups the unused ones are dropped.
    private const int MaxGroups = 512;

    private readonly Dictionary<Look, Group> _groups = new();
    private readonly List<Group> _filled = new();
    private readonly List<Look> _unused = new();
    private readonly GpuMeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LitShader _shader;
    private readonly LitShader? _rounded;
    private Raylib_cs.Material _material;

    public InstanceBatcher(GpuMeshCache meshes, TextureCache textures, LitShader shader, LitShader? rounded = null)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = shader;
        _rounded = rounded is { Instanced: true } ? rounded : null;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    public void Add(Mesh mesh, Material material, Rgba tint, Matrix4x4 world)
    {
        var look = new Look(mesh, Multiply(material.Color, tint), material.EmissionColor, material.MainTexture, material.Lit, _rounded is not null && EdgeRounding.Applies(mesh, world));
        if (!_groups.TryGetValue(look, out var group))
        {
            group = new Group(look);
            _groups.Add(look, group);
        }
        if (group.Count == 0)
            _filled.Add(group);
        group.Append(ToRaylib(world));
    }

    /// <summary>Draws and empties every group filled since the last flush.</summary>
    public void Flush(long frame)
    {
        foreach (var group in _filled)
        {
            var look = group.Look;
            var shader = look.Rounded ? _rounded! : _shader;
            shader.SetSurface(look.Lit, ToVector(look.Emission));
            _material.Shader = shader.Shader;
            _material.Maps[0].Color = ToColor(look.Colour);
            _material.Maps[0].Texture = _textures.Get(look.Texture);
            var gpu = _meshes.Get(look.Mesh, frame);
            fixed (Matrix4x4* transforms = group.Transforms)
                Raylib.DrawMeshInstanced(gpu, _material, transforms, group.Count);
            group.Count = 0;
            group.LastUsed = frame;
        }
        _filled.Clear();
        if (_groups.Count > MaxGroups)
            Forget(frame);
    }

    public void Dispose() => Raylib.MemFree(_material.Maps);

    private void Forget(long frame)
    {
        _unused.Clear();
        foreach (var (look, group) in _groups)
        {
            if (group.LastUsed < frame)
                _unused.Add(look);
        }
        foreach (var look in _unused)
            _groups.Remove(look);
    }

    private readonly record struct Look(Mesh Mesh, Rgba Colour, Rgba Emission, string? Texture, bool Lit, bool Rounded);

    private sealed class Group(Look look)
    {
        public Look Look { get; } = look;

        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];

        public int Count { get; set; }

        public long LastUsed { get; set; }

        public void Append(Matrix4x4 transform)
        {
            if (Count == Transforms.Length)
            {
                var bigger = new Matrix4x4[Transforms.Length * 2];
                Array.Copy(Transforms, bigger, Count);
                Transforms = bigger;
            }
            Transforms[Count++] = transform;
        }
    }
}
