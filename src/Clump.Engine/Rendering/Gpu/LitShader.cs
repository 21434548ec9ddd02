using System.Numerics;
using Clump.Engine.Core;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// The surface shader: the texture times the main and vertex colours, shaded by one directional light (Lambert,
/// darkened where the sun's shadow map says a caster stands in between, with a little highlight) plus the ambient
/// colour and a soft rim toward the edges, plus emission. Unlit surfaces skip the shading. The instanced variant takes
/// each copy's model matrix as a vertex attribute, for drawing many copies in one call; its rounded-edge form draws
/// boxes whose edges catch the light as if rounded off, and costs nothing to the surfaces drawn without it.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string SingleVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        {{BoxFrame}}
        void main()
        {
            placeInBox(mat3(matModel), vertexPosition);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        // The inverse transpose of the model's 3x3 part up to a positive factor: its cofactors, signed by the
        // determinant so that mirrored copies keep outward normals. Three cross products instead of an inverse.
        vec3 normalToWorld(mat3 m, vec3 n)
        {
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            return sign(dot(m[0], cofactors[0])) * (cofactors * n);
        }
        {{BoxFrame}}
        void main()
        {
            placeInBox(mat3(instanceTransform), vertexPosition);
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(normalToWorld(mat3(instanceTransform), vertexNormal));
            gl_Position = mvp * world;
        }
        """;

    private const string RoundedEdges = "#define ROUNDED_EDGES\n";

    // Where a fragment sits in its box along the box's own axes, counted in widths of the rounded edge from the
    // box's centre, and where along each axis the rounding starts: the fragment shader then rounds the box's edges
    // whatever its size with a handful of operations. The edge starts to round 0.14 in from it (about a seventh of a
    // block); on a thin box each edge takes at most 35 % of its thinnest side. Without rounded edges none of this
    // is passed on, so other surfaces pay nothing for it.
    private const string BoxFrame = """
        #ifdef ROUNDED_EDGES
        out vec3 edgePosition;
        flat out vec3 edgeStart;
        flat out mat3 boxAxes;
        void placeInBox(mat3 m, vec3 local)
        {
            vec3 size = max(vec3(length(m[0]), length(m[1]), length(m[2])), vec3(1e-6));
            float width = max(min(0.14, 0.35 * min(size.x, min(size.y, size.z))), 1e-6);
            edgePosition = local * size / width;
            edgeStart = 0.5 * size / width - 1.0;
            boxAxes = mat3(m[0] / size.x, m[1] / size.y, m[2] / size.z);
        }
        #else
        void placeInBox(mat3 m, vec3 local)
        {
        }
        #endif
        """;

    // The sun's depth picture needs no colour at all: the cheapest fragment there is.
    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform float lit;
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProjection;
        uniform float shadowStrength;
        uniform float shadowTexel;
        out vec4 finalColor;
        #ifdef ROUNDED_EDGES
        in vec3 edgePosition;
        flat in vec3 edgeStart;
        flat in mat3 boxAxes;
        // A box's faces turn towards their neighbours over the last stretch before each edge, as if its edges were
        // rounded: the light catches one side of every edge and the other falls darker, so stacked blocks read
        // one by one. Near the edge itself the surface darkens a little, a seam between touching blocks.
        vec3 surfaceNormal(out float crease)
        {
            vec3 t = clamp(abs(edgePosition) - edgeStart, 0.0, 1.0);
            t = t * t * (3.0 - 2.0 * t);
            // Only the outermost sliver of the turn: a thin seam, not a dark frame.
            crease = clamp(t.x + t.y + t.z - 1.0, 0.0, 1.0);
            crease *= crease;
            crease *= crease;
            return normalize(boxAxes * (sign(edgePosition) * t));
        }
        #else
        vec3 surfaceNormal(out float crease)
        {
            crease = 0.0;
            return normalize(fragNormal);
        }
        #endif
        float shadowed(vec3 n)
        {
            if (shadowStrength <= 0.0)
                return 0.0;
            // A nudge along the normal keeps a face from shadowing itself.
            vec4 ls = lightViewProjection * vec4(fragPosition + n * 0.06, 1.0);
            vec3 p = ls.xyz / ls.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 0.0;
            float depth = p.z - 0.0008;
            float sum = 0.0;
            sum += depth > texture(shadowMap, p.xy + vec2(-0.75, -0.75) * shadowTexel).r ? 1.0 : 0.0;
            sum += depth > texture(shadowMap, p.xy + vec2(0.75, -0.75) * shadowTexel).r ? 1.0 : 0.0;
            sum += depth > texture(shadowMap, p.xy + vec2(-0.75, 0.75) * shadowTexel).r ? 1.0 : 0.0;
            sum += depth > texture(shadowMap, p.xy + vec2(0.75, 0.75) * shadowTexel).r ? 1.0 : 0.0;
            return sum * 0.25 * shadowStrength;
        }
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float crease;
            vec3 n = surfaceNormal(crease);
            float sun = max(dot(n, -lightDirection), 0.0);
            float light = sun > 0.0 ? 1.0 - shadowed(n) : 1.0;
            float diffuse = sun * light;
            vec3 toEye = normalize(viewPosition - fragPosition);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.3;
            float highlight = pow(max(dot(reflect(lightDirection, n), toEye), 0.0), 24.0) * 0.25 * light;
            vec3 shade = ambient + lightColor * (diffuse + highlight) + (ambient + lightColor) * rim * 0.5;
            vec3 rgb = mix(albedo.rgb, albedo.rgb * shade * (1.0 - 0.2 * crease), lit) + emission;
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _viewPosition;
    private readonly int _lit;
    private readonly int _shadowMap;
    private readonly int _lightViewProjection;
    private readonly int _shadowStrength;
    private readonly int _shadowTexel;
    /// <summary>
    /// True when our own program is in use, and so also whether there is one to unload.
    /// </summary>
    private readonly bool _custom;
    /// <summary>
    /// Neither 0 nor 1, so the first SetSurface uploads its value.
    /// </summary>
    private float _lastLit = -1f;
    /// <summary>
    /// Negative components differ from any ordinary emission, black included, so the first one is
    /// uploaded too.
    /// </summary>
    private Vector3 _lastEmission = new(-1f);

    public LitShader(Log log, bool instanced, bool depthOnly = false, bool roundedEdges = false)
    {
        var vertex = instanced ? InstancedVertex : SingleVertex;
        var fragment = depthOnly ? DepthFragment : Fragment;
        if (roundedEdges)
            (vertex, fragment) = (AfterVersion(vertex, RoundedEdges), AfterVersion(fragment, RoundedEdges));
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        _custom = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        Instanced = instanced && _custom;
        if (!_custom)
        {
            log.Error(depthOnly
                ? $"the {(instanced ? "instanced " : "")}depth shader did not compile; shadows cost a full shading pass"
                : $"the {(instanced ? "instanced " : "")}lit shader did not compile; surfaces are drawn flat");
            return;
        }
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        _shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        _lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        _shadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
    }

    public Shader Shader { get; }

    /// <summary>True when this is the working instanced variant; otherwise copies are drawn one by one.</summary>
    public bool Instanced { get; }

    /// <summary>Sets what is the same for every surface seen by one camera.</summary>
    public void SetView(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        if (!_custom)
            return;
        // The direction is the way the light travels; the fragment stage negates it but does not
        // normalise it, so a vector of length 2 would double the diffuse term.
        Raylib.SetShaderValue(Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Reads shadows from the map bound at sampler <paramref name="slot"/> through <paramref name="viewProjection"/>; a strength of 0 turns them off.</summary>
    public void SetShadow(Matrix4x4 viewProjection, float strength, int slot, float texel)
    {
        if (!_custom)
            return;
        Raylib.SetShaderValue(Shader, _shadowStrength, strength, ShaderUniformDataType.Float);
        if (strength <= 0f)
            return;
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, RaylibConvert.ToRaylib(viewProjection));
        Raylib.SetShaderValue(Shader, _shadowMap, slot, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _shadowTexel, texel, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the per-surface values, skipping the upload when they did not change since the last surface.</summary>
    public void SetSurface(bool lit, Vector3 emission)
    {
        if (!_custom)
            return;
        var litValue = lit ? 1f : 0f;
        if (litValue != _lastLit)
        {
            Raylib.SetShaderValue(Shader, _lit, litValue, ShaderUniformDataType.Float);
            _lastLit = litValue;
        }
        // Compared separately from lit, so a change in one value does not upload the other again.
        if (emission != _lastEmission)
        {
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
            _lastEmission = emission;
        }
    }

    public void Dispose()
    {
        // The default shader belongs to raylib and is shared, so it must not be unloaded here.
        if (_custom)
            Raylib.UnloadShader(Shader);
    }

    // Definitions go right after the version line, which must come first.
    private static string AfterVersion(string source, string definition) => source.Insert(source.IndexOf('\n') + 1, definition);
}
