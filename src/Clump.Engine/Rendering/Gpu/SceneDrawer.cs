/*
 * Draw gathers a scene's cameras, renderers, texts and world canvases into reused lists, renders
 * the sun's depth map once, and then runs DrawView for the cameras in turn. DrawView sweeps the
 * renderers once: opaque ones go through DrawOpaque or the backdrop batcher, see-through ones wait
 * in a queue that is rebuilt for the camera at hand. Batched surfaces appear when their batcher is
 * flushed, so the order of flushes, queue and canvases decides what covers what. Where a shader
 * has no instanced form its batcher is null, and the same surfaces are drawn one by one through
 * raylib.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Raylib_cs;
using static Clump.Engine.Rendering.Gpu.RaylibConvert;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Draws the 3-D part of a frame: first the sun's shadow map around what the first camera looks at, then per camera,
/// opaque surfaces (grouped into instanced calls, backdrops last), then see-through ones (sprites, 3-D text, materials with alpha
/// below 1) from far to near without writing depth. Reuses its lists, so a steady scene draws without managed
/// allocations.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private const float DefaultSunIntensity = 0.8f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    // How dark a full shadow makes the sunlit part of a surface, and the sampler slot the map is read from (clear of
    // the slots the mesh and 2-D batch calls bind).
    private const float ShadowStrength = 0.55f;
    private const int ShadowSlot = 12;

    // Surfaces wider than this (floors, the sea, long walls) only receive shadows: as casters they would cover
    // the map with their own depth and add nothing a player sees.
    private const float LargestCaster = 40f;

    /// <summary>
    /// The way the light travels, so a negative y shines downwards. It stands in both for a missing
    /// light and for one whose direction is too short to normalise.
    /// </summary>
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.35f, -0.85f, 0.4f));

    private readonly GpuMeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LitShader _shader;
    private readonly LitShader _instancedShader;
    private readonly LitShader _roundedShader;
    /// <summary>
    /// The batchers are null when their shader is not instanced, so each use checks for that and
    /// falls back to single draws.
    /// </summary>
    private readonly InstanceBatcher? _batcher;
    private readonly InstanceBatcher? _backdrop;
    private readonly InstanceBatcher? _casters;
    private readonly Material _caster = new(Rgba.White) { Name = "Caster" };
    /// <summary>
    /// Null when the depth target could not be made; DrawShadows and ClearShadows then return at
    /// once.
    /// </summary>
    private readonly ShadowMap? _shadow;
    private readonly TextBaker _baker;
    private readonly TextPainter _text;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<TextMesh> _texts = new();
    private readonly List<Canvas> _worldCanvases = new();
    /// <summary>
    /// Distance is squared and measured from the current camera's eye, so the entries are of no use
    /// to another camera.
    /// </summary>
    private readonly List<(float Distance, Renderer Renderer)> _seeThrough = new();
    /// <summary>
    /// Comparing b with a gives descending order: squared distances 4 and 25 sort as 25, 4.
    /// List.Sort is not stable, so entries at equal distance may come out either way round.
    /// </summary>
    private readonly Comparison<(float Distance, Renderer Renderer)> _farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    /// <summary>
    /// One scratch material for all single draws: DrawSurface overwrites its colour and texture
    /// just before drawing, so nothing may rely on what it held earlier.
    /// </summary>
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _depthMaterial;
    private long _frame;

    public SceneDrawer(GpuMeshCache meshes, TextureCache textures, SceneShaders shaders, TextBaker baker, TextPainter text)
    {
        var shader = shaders.Lit;
        var instancedShader = shaders.InstancedLit;
        _meshes = meshes;
        _textures = textures;
        _shader = shader;
        _instancedShader = instancedShader;
        _roundedShader = shaders.InstancedRounded;
        _batcher = instancedShader.Instanced ? new InstanceBatcher(meshes, textures, instancedShader, _roundedShader) : null;
        _backdrop = instancedShader.Instanced ? new InstanceBatcher(meshes, textures, instancedShader) : null;
        // Every caster looks the same to the sun, so one group per mesh draws them all.
        _casters = shaders.InstancedDepth.Instanced ? new InstanceBatcher(meshes, textures, shaders.InstancedDepth) : null;
        // LoadMaterialDefault allocates a map array that this class must free. The shader put in
        // afterwards is shared and is not owned here.
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = shaders.Depth.Shader;
        _baker = baker;
        _text = text;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
        var shadow = new ShadowMap();
        if (shadow.IsReady)
        {
            _shadow = shadow;
        }
        else
        {
            shadow.Dispose();
        }
    }

    /// <summary>Draws every camera's view; world canvases are painted through <paramref name="painter"/> on their planes.</summary>
    public void Draw(Scene scene, IUiPainter painter, long frame)
    {
        _frame = frame;
        scene.FindComponents(_texts);
        // Baking switches render targets, which resets raylib's matrices, so it has to finish
        // before the shadow pass and the cameras' 3-D modes begin.
        _baker.Refresh(_texts, frame);
        scene.FindComponents(_cameras);
        // Cameras draw in ascending Depth, later ones over earlier ones. Sorting must come before
        // _cameras[0] is read, because that camera decides where the shadow map lies.
        SortByDepth(_cameras);
        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        scene.FindComponents(_renderers);
        CanvasRenderer.WorldCanvases(scene, _worldCanvases);
        var light = scene.FindComponent<DirectionalLight>();
        var sunDirection = light is null ? DefaultSun : SafeNormalise(light.Direction);
        // With no light in the scene the sun is a grey of 0.8 in all three channels. Otherwise
        // intensity scales the colour without a clamp: (1, 0.5, 0) at intensity 2 becomes (2, 1,
        // 0).
        var sunColour = light is null ? new Vector3(DefaultSunIntensity) : ToVector(light.Color) * light.Intensity;
        // The pattern does not match null, so a scene without a light still gets shadows, cast by
        // the default sun.
        if (light is { CastsShadows: false })
            ClearShadows();
        else
            DrawShadows(_cameras[0], sunDirection);
        // All cameras share the one shadow map, aimed for the first of them; ground that only
        // another camera sees may lie outside it.
        foreach (var camera in _cameras)
        {
            // ClearBackground wipes depth as well as colour. A camera that skips it draws over the
            // earlier picture and is still depth-tested against it.
            if (camera.ClearsBackground)
                Raylib.ClearBackground(ToColor(camera.BackgroundColor with { A = 1f }));
            DrawView(camera, painter, sunDirection, sunColour, ToVector(scene.AmbientLight));
        }
    }

    public void Dispose()
    {
        _shadow?.Dispose();
        _casters?.Dispose();
        _backdrop?.Dispose();
        _batcher?.Dispose();
        // Only the map arrays are freed. Raylib's UnloadMaterial would also unload the shader and
        // the textures in the maps, which belong to others.
        Raylib.MemFree(_depthMaterial.Maps);
        Raylib.MemFree(_material.Maps);
    }

    private void DrawView(Camera camera, IUiPainter painter, Vector3 sunDirection, Vector3 sunColour, Vector3 ambient)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = new Frustum(view * projection);
        var eye = camera.Transform.Position;
        // The projection's vertical scale, 1 / tan(half the field of view) for a perspective:
        // about 1.73 at 60 degrees. Detailed needs it to turn sizes into pixels.
        var focal = projection.M22;
        var viewHeight = Raylib.GetRenderHeight();
        // This camera is a placeholder: BeginMode3D turns on depth testing but also loads its own
        // matrices, so the engine's must be set after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(ToRaylib(projection));
        Rlgl.SetMatrixModelView(ToRaylib(view));
        // The view mirrors z to reach the GPU's right-handed frame, which turns outward faces clockwise on screen.
        Rlgl.SetCullFace(CullFront);
        // Uniforms belong to one shader, so all three need the same light and eye; otherwise a
        // surface's look would depend on which path drew it.
        _shader.SetView(sunDirection, sunColour, ambient, eye);
        _instancedShader.SetView(sunDirection, sunColour, ambient, eye);
        _roundedShader.SetView(sunDirection, sunColour, ambient, eye);
        _seeThrough.Clear();
        foreach (var renderer in _renderers)
        {
            switch (renderer)
            {
                case MeshRenderer { Mesh: { } mesh } m:
                    var world = m.Transform.LocalToWorld;
                    if (!Visible(mesh, world, frustum))
                        continue;
                    // Tested before the backdrop flag, so a see-through backdrop is queued with
                    // the other see-through surfaces.
                    if (IsSeeThrough(m.SharedMaterial))
                        Queue(m, eye);
                    else if (m.IsBackdrop && _backdrop is not null)
                        _backdrop.Add(mesh, m.SharedMaterial, Rgba.White, world);
                    else
                        DrawOpaque(Detailed(mesh, world, eye, focal, viewHeight), world, m.SharedMaterial, Rgba.White);
                    break;
                case SkinnedMeshRenderer s:
                    if (IsSeeThrough(s.SharedMaterial))
                        Queue(s, eye);
                    else
                        DrawSkinned(s, opaque: true);
                    break;
                case ParticleEffect { ParticleCount: > 0 } p:
                    // Either alpha can make the effect see-through: an opaque material with a
                    // StartColor alpha of 0.5 is queued.
                    if (IsSeeThrough(p.SharedMaterial) || p.StartColor.A < 0.999f)
                        Queue(p, eye);
                    else
                        DrawParticles(p, opaque: true);
                    break;
                case SpriteRenderer { Sprite: not null }:
                case TextMesh:
                    // Sprites and texts are queued whatever their material's alpha, since their
                    // pictures can have clear pixels of their own.
                    Queue(renderer, eye);
                    break;
            }
        }
        // Opaque depth must be in place before the see-through surfaces are tested against it.
        _batcher?.Flush(_frame);
        // Behind everything drawn so far: the depth test turns away every pixel already covered before it is shaded.
        _backdrop?.Flush(_frame);
        // Must follow the backdrop: these surfaces leave no depth behind, so a backdrop drawn
        // later would paint over them.
        DrawSeeThrough();
        DrawWorldCanvases(painter);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    private void ClearShadows()
    {
        if (_shadow is not { } shadow)
            return;
        // Uniforms keep their values between frames, so strength 0 has to be sent; without it the
        // shaders would go on darkening with the last map drawn.
        _shader.SetShadow(shadow.ViewProjection, 0f, ShadowSlot, ShadowMap.TexelShare);
        _instancedShader.SetShadow(shadow.ViewProjection, 0f, ShadowSlot, ShadowMap.TexelShare);
        _roundedShader.SetShadow(shadow.ViewProjection, 0f, ShadowSlot, ShadowMap.TexelShare);
    }

    private void DrawShadows(Camera camera, Vector3 sunDirection)
    {
        if (_shadow is not { } shadow)
            return;
        var (focus, halfSize) = ShadowFocus(camera);
        shadow.Aim(sunDirection, focus, halfSize);
        // The map must not be read while it is drawn into.
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        // Raylib's own texture calls act on whichever slot is active, so slot 0 is selected again
        // after each visit to the shadow slot.
        Rlgl.ActiveTextureSlot(0);
        shadow.Begin();
        // Comes after Begin, which resets the matrices for the render target, and before the sun's
        // matrices, which replace this placeholder camera's.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Orthographic));
        Rlgl.SetMatrixProjection(ToRaylib(shadow.Projection));
        Rlgl.SetMatrixModelView(ToRaylib(shadow.View));
        // Both sides of a caster write depth, so flat or open meshes cast a shadow whichever way
        // they face the sun.
        Rlgl.DisableBackfaceCulling();
        var frustum = new Frustum(shadow.ViewProjection);
        foreach (var renderer in _renderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh } m && m.SharedMaterial.Lit && !IsSeeThrough(m.SharedMaterial))
            {
                // The size test uses the bounding sphere, half the box's diagonal: a 60 by 1 by 60
                // floor has radius 42.4 and is left out, a 50 by 1 by 50 one has 35.4 and casts.
                var world = m.Transform.LocalToWorld;
                // Balls cast none: hundreds of them roll at the finish, and their small soft discs in a coarse map cost
                // the shadow pass most of its time there for next to nothing on screen.
                if (!ReferenceEquals(mesh, Mesh.Sphere) && Radius(mesh, world) <= LargestCaster && Visible(mesh, world, frustum))
                    DrawCaster(mesh, world);
            }
            else if (renderer is SkinnedMeshRenderer s && !IsSeeThrough(s.SharedMaterial))
            {
                foreach (var part in s.ResolvedParts)
                {
                    // A part whose bone is not found is skipped; the rest of the figure still
                    // casts.
                    if (part.Bone(s.Transform) is { } bone)
                        DrawCaster(part.Mesh, bone.LocalToWorld);
                }
            }
        }
        // Must run while the map is the render target and the sun's matrices are set, or the
        // casters would land in the window.
        _casters?.Flush(_frame);
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
        ShadowMap.End();
        Rlgl.ActiveTextureSlot(ShadowSlot);
        // The map stays bound here for the camera passes that follow, and SetShadow names the same
        // slot to the shaders.
        Rlgl.EnableTexture(shadow.Texture);
        Rlgl.ActiveTextureSlot(0);
        _shader.SetShadow(shadow.ViewProjection, ShadowStrength, ShadowSlot, ShadowMap.TexelShare);
        _instancedShader.SetShadow(shadow.ViewProjection, ShadowStrength, ShadowSlot, ShadowMap.TexelShare);
        _roundedShader.SetShadow(shadow.ViewProjection, ShadowStrength, ShadowSlot, ShadowMap.TexelShare);
    }

    // The ground point the camera looks at, and how much ground around it its view takes in.
    private static (Vector3 Focus, float HalfSize) ShadowFocus(Camera camera)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // Follows the view down to the plane y = 0: an eye 50 up with forward.Y -0.5 meets it
        // after 100 units. A level or rising view would meet it very far off or not at all, so it
        // gets a fixed 40.
        var distance = forward.Y < -0.05f ? Math.Clamp(-eye.Y / forward.Y, 5f, 150f) : 40f;
        // A distance of 100 gives a half size of 80; 20 gives 16, raised to 25; 150 gives 120, cut
        // to 90. A wider square spreads the same texels thinner.
        return (eye + forward * distance, Math.Clamp(distance * 0.8f, 25f, 90f));
    }

    private void DrawSeeThrough()
    {
        if (_seeThrough.Count == 0)
            return;
        _seeThrough.Sort(_farFirst);
        // Depth is still tested, so opaque surfaces hide these, but a near pane cannot block a
        // farther one that the sort placed after it.
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer) in _seeThrough)
        {
            switch (renderer)
            {
                case MeshRenderer { Mesh: { } mesh } m:
                    // Drawn at once and not batched, because grouping by mesh would break the
                    // far-to-near order.
                    DrawSurface(mesh, m.Transform.LocalToWorld, m.SharedMaterial, Rgba.White, m.SharedMaterial.Lit);
                    break;
                case SkinnedMeshRenderer s:
                    DrawSkinned(s, opaque: false);
                    break;
                case ParticleEffect p:
                    DrawParticles(p, opaque: false);
                    break;
                case SpriteRenderer { Sprite: { } sprite } s:
                    DrawFlat(Mesh.Quad, Matrix4x4.CreateScale(s.Size.X, s.Size.Y, 1f) * s.Transform.LocalToWorld, s.SharedMaterial, s.Color, _textures.Get(sprite.Path));
                    break;
                case TextMesh t:
                    DrawText(t);
                    break;
            }
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawWorldCanvases(IUiPainter painter)
    {
        if (_worldCanvases.Count == 0)
            return;
        // Canvas painting goes through the 2-D batch; each canvas's plane mapping sits on the transform stack while it paints.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _text.SnapToPixels = false;
        foreach (var canvas in _worldCanvases)
        {
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(ToRaylib(canvas.SurfaceToWorld));
            CanvasRenderer.DrawWorld(canvas, painter);
            // Batched 2-D drawing takes the depth and culling state in force when it is flushed,
            // so each canvas is flushed before that state is put back.
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
        _text.SnapToPixels = true;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Parts are rigid meshes, each placed by its own bone; no vertices are blended between bones.
    /// </summary>
    private void DrawSkinned(SkinnedMeshRenderer s, bool opaque)
    {
        foreach (var part in s.ResolvedParts)
        {
            if (part.Bone(s.Transform) is not { } bone)
                continue;
            if (opaque)
                DrawOpaque(part.Mesh, bone.LocalToWorld, s.SharedMaterial, Rgba.White);
            else
                DrawSurface(part.Mesh, bone.LocalToWorld, s.SharedMaterial, Rgba.White, s.SharedMaterial.Lit);
        }
    }

    private void DrawParticles(ParticleEffect p, bool opaque)
    {
        var material = p.SharedMaterial;
        // An effect is queued as a whole, so its particles are not sorted among themselves.
        foreach (var particle in p.Particles)
        {
            var size = particle.Size * particle.Remaining;
            // Spin is in degrees per unit of Age: 90 at age 2 is a half turn, π radians.
            var turn = Quaternion.CreateFromAxisAngle(particle.SpinAxis, particle.Spin * particle.Age * (MathF.PI / 180f));
            // With row vectors the leftmost step applies first: scale, turn, then move. Position
            // is taken as a world position; the effect's own transform is not applied.
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(particle.Position);
            if (opaque)
                DrawOpaque(p.ParticleMesh, world, material, p.StartColor);
            else
                DrawSurface(p.ParticleMesh, world, material, p.StartColor, material.Lit);
        }
    }

    private void DrawText(TextMesh t)
    {
        if (!_baker.TryGet(t, out var texture, out var pixels))
            return;
        var scale = t.Size / TextBaker.LinePixels;
        var (width, height) = (pixels.X * scale, pixels.Y * scale);
        // Shifts the centred quad so that the text's edge, not the padding's, sits on the origin.
        // With Size 0.5 one pixel is 1/128 unit; a 264-pixel texture is 2.0625 wide, so the shift
        // is 1.03125 - 0.03125 = 1.
        var inset = width * 0.5f - TextBaker.Padding * scale;
        var offset = t.Alignment switch
        {
            TextAlign.Left => inset,
            TextAlign.Right => -inset,
            _ => 0f,
        };
        var world = Matrix4x4.CreateScale(width, height, 1f) * Matrix4x4.CreateTranslation(offset, 0f, 0f) * t.Transform.LocalToWorld;
        // OpenGL stores render textures bottom row first, hence the quad with flipped V.
        DrawFlat(Mesh.QuadFlippedV, world, t.SharedMaterial, t.Color, texture);
    }

    private void DrawFlat(Mesh mesh, Matrix4x4 world, Material material, Rgba tint, Texture2D texture)
    {
        // Flat pictures show from both sides.
        Rlgl.DisableBackfaceCulling();
        DrawSurface(mesh, world, material, tint, lit: false, texture);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawCaster(Mesh mesh, Matrix4x4 world)
    {
        if (_casters is not null)
            _casters.Add(mesh, _caster, Rgba.White, world);
        else
            Raylib.DrawMesh(_meshes.Get(mesh, _frame), _depthMaterial, ToRaylib(world));
    }

    /// <summary>
    /// With a batcher the surface is only recorded and appears at the next flush; without one it is
    /// drawn now.
    /// </summary>
    private void DrawOpaque(Mesh mesh, Matrix4x4 world, Material material, Rgba tint)
    {
        if (_batcher is not null)
            _batcher.Add(mesh, material, tint, world);
        else
            DrawSurface(mesh, world, material, tint, material.Lit);
    }

    private void DrawSurface(Mesh mesh, Matrix4x4 world, Material material, Rgba tint, bool lit, Texture2D? texture = null)
    {
        var gpu = _meshes.Get(mesh, _frame);
        _shader.SetSurface(lit, ToVector(material.EmissionColor));
        // ToColor clamps to bytes, so a product above 1 is cut to 255, while the emission colour
        // reaches the shader as unclamped floats.
        _material.Maps[0].Color = ToColor(Multiply(material.Color, tint));
        _material.Maps[0].Texture = texture ?? _textures.Get(material.MainTexture);
        Raylib.DrawMesh(gpu, _material, ToRaylib(world));
    }

    /// <summary>
    /// Squared distance sorts the same as distance and saves a root. It is measured to the
    /// transform's position, not to the nearest point of the surface.
    /// </summary>
    private void Queue(Renderer renderer, Vector3 eye) =>
        _seeThrough.Add((Vector3.DistanceSquared(renderer.Transform.Position, eye), renderer));

    private static bool IsSeeThrough(Material material) => material.Color.A < 0.999f;

    private static Mesh Detailed(Mesh mesh, Matrix4x4 world, Vector3 eye, float focal, int viewHeight)
    {
        if (!ReferenceEquals(mesh, Mesh.Sphere))
            return mesh;
        var scale = MathF.Sqrt(MaxScaleSquared(world));
        // A ball of radius 0.5 at focal 1.73 on a 1080-pixel view covers about 47 pixels of radius
        // at distance 10 (full mesh), 9 at 50 (medium) and 5 at 100 (low).
        var radius = SphereDetail.PixelRadius(world.Translation, mesh.LocalBounds.Extents.X * scale, eye, focal, viewHeight);
        return SphereDetail.For(mesh, radius);
    }

    /// <summary>
    /// The first three rows are where the local axes end up, so their squared lengths are the
    /// squared scales: scales 1, 3 and 2 give 9.
    /// </summary>
    private static float MaxScaleSquared(Matrix4x4 world) => MathF.Max(
        new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));

    /// <summary>
    /// The sphere encloses the mesh's box, so the test errs towards drawing something just out of
    /// view.
    /// </summary>
    private static bool Visible(Mesh mesh, Matrix4x4 world, Frustum frustum) =>
        frustum.Intersects(Vector3.Transform(mesh.LocalBounds.Center, world), Radius(mesh, world));

    // A sphere around the mesh as placed: its local bounds scaled by the largest axis scale.
    private static float Radius(Mesh mesh, Matrix4x4 world) => mesh.LocalBounds.Extents.Length() * MathF.Sqrt(MaxScaleSquared(world));

    /// <summary>
    /// Normalising a zero vector gives NaN, which would spread into the light and the sun's
    /// matrices. The limit on the squared length equals a length of 1e-6.
    /// </summary>
    private static Vector3 SafeNormalise(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : DefaultSun;

    private static void SortByDepth(List<Camera> cameras)
    {
        // Insertion sort: stable, so cameras of equal depth keep their creation order.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            // The strict comparison is what keeps equal depths in order; with >= they would swap
            // places.
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }
}
