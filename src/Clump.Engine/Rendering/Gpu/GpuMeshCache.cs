/*
 * Get looks a mesh up, uploads it on a miss and stamps it with the caller's frame number.
 * ReleaseIdle compares those stamps with the current frame, so both must be given the same running
 * counter. The cache owns the GPU copies: the handle from Get is valid only until ReleaseIdle or
 * Dispose unloads it.
 */
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>Meshes uploaded to the GPU on first use; ones not drawn for a while are released.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _entries = new();
    private readonly List<Mesh> _idle = new();

    public Raylib_cs.Mesh Get(Mesh mesh, long frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(Upload(mesh));
            _entries.Add(mesh, entry);
        }
        // Entry is a class, so this updates the stored object without writing back to the
        // dictionary.
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    public void ReleaseIdle(long frame, long idleFrames)
    {
        _idle.Clear();
        foreach (var (mesh, entry) in _entries)
        {
            // The comparison is strict: with a limit of 600, a mesh last drawn at frame 600 stays
            // at frame 1200 (600 > 600 fails), while one last drawn at 599 goes.
            if (frame - entry.LastUsed > idleFrames)
                _idle.Add(mesh);
        }
        foreach (var mesh in _idle)
        {
            Raylib.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadMesh(entry.Gpu);
        _entries.Clear();
    }

    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh { VertexCount = mesh.Vertices.Length, TriangleCount = mesh.Indices.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Vertices.CopyTo(gpu.VerticesAs<System.Numerics.Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<System.Numerics.Vector3>());
        mesh.Uvs.CopyTo(gpu.TexCoordsAs<System.Numerics.Vector2>());
        var indices = gpu.IndicesAs<ushort>();
        // Raylib meshes index with 16 bits, so values up to 65535 come through unchanged.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colours.Length > 0)
        {
            gpu.AllocColors();
            var colours = gpu.ColorsAs<Color>();
            for (var i = 0; i < colours.Length; i++)
                colours[i] = RaylibConvert.ToColor(mesh.Colours[i]);
        }
        // Passed by ref because the upload writes the GPU buffer ids into the struct; the copy
        // returned must be taken afterwards. False asks for static buffers.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private sealed class Entry(Raylib_cs.Mesh gpu)
    {
        public Raylib_cs.Mesh Gpu { get; } = gpu;

        public long LastUsed { get; set; }
    }
}
