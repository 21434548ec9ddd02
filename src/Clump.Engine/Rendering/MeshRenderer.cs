namespace Clump.Engine.Rendering;

/// <summary>Draws a mesh on its object's transform with its material; templates name a built-in mesh by <see cref="MeshName"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _mesh;
    private string _meshName = "";

    /// <summary>The mesh drawn, or null for nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _meshName = value?.Name ?? "";
        }
    }

    /// <summary>The name of a built-in mesh ("Cube", "Sphere", "Cylinder", "Plane", "Quad"); setting it picks that mesh.</summary>
    public string MeshName
    {
        get => _meshName;
        set
        {
            _meshName = value;
            _mesh = Mesh.BuiltIn(value);
        }
    }

    /// <summary>
    /// True for what lies behind every other opaque surface (the sea under a course): drawn after them, so that the
    /// pixels they cover are never shaded for it.
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <inheritdoc/>
    public override Bounds Bounds => _mesh is null
        ? new Bounds(Transform.Position, default)
        : _mesh.LocalBounds.Transformed(Transform.LocalToWorld);

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (_mesh is null && _meshName.Length > 0)
            Runtime.Log.Warning($"'{SceneObject.Name}': there is no built-in mesh named '{_meshName}'; nothing is drawn");
    }
}
