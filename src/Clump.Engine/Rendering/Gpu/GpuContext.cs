using Clump.Engine.Core;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>Everything the window holds on the GPU, made on the first frame (when the log and asset folder are known) and released together.</summary>
internal sealed class GpuContext : IDisposable
{
    // Meshes and baked texts unused for this many frames give their GPU memory back.
    private const long IdleFrames = 600;

    public GpuContext(Log log)
    {
        Meshes = new GpuMeshCache();
        Textures = new TextureCache(log);
        Shader = new LitShader(log, instanced: false);
        InstancedShader = new LitShader(log, instanced: true);
        DepthShader = new LitShader(log, instanced: false, depthOnly: true);
        InstancedDepthShader = new LitShader(log, instanced: true, depthOnly: true);
        RoundedShader = new LitShader(log, instanced: true, roundedEdges: true);
        Text = new TextPainter();
        Baker = new TextBaker(Text);
        Scene = new SceneDrawer(Meshes, Textures, new SceneShaders(Shader, InstancedShader, DepthShader, InstancedDepthShader, RoundedShader), Baker, Text);
    }

    public GpuMeshCache Meshes { get; }

    public TextureCache Textures { get; }

    public LitShader Shader { get; }

    public LitShader InstancedShader { get; }

    public LitShader DepthShader { get; }

    public LitShader InstancedDepthShader { get; }

    public LitShader RoundedShader { get; }

    public TextPainter Text { get; }

    public TextBaker Baker { get; }

    public SceneDrawer Scene { get; }

    /// <summary>Points the caches at the running game's asset folder, language and log.</summary>
    public void Use(Runtime runtime)
    {
        Textures.Use(runtime.Assets.Root, runtime.Log);
        Text.Use(runtime.Assets.Root, runtime.App.SystemLanguage, runtime.Log);
    }

    public void ReleaseIdle(long frame)
    {
        if (frame % IdleFrames != 0)
            return;
        Meshes.ReleaseIdle(frame, IdleFrames);
        Baker.ReleaseIdle(frame, IdleFrames);
    }

    public void Dispose()
    {
        Scene.Dispose();
        Baker.Dispose();
        Text.Dispose();
        RoundedShader.Dispose();
        InstancedDepthShader.Dispose();
        DepthShader.Dispose();
        InstancedShader.Dispose();
        Shader.Dispose();
        Textures.Dispose();
        Meshes.Dispose();
    }
}
