namespace Clump.Engine.Rendering.Gpu;

/// <summary>The shaders a frame is drawn with: the lit surface shader and the depth-only one for the sun's shadow map, each in its single and instanced form, and the instanced lit one with rounded box edges.</summary>
internal sealed record SceneShaders(LitShader Lit, LitShader InstancedLit, LitShader Depth, LitShader InstancedDepth, LitShader InstancedRounded);
