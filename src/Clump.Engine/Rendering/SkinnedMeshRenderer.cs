using System.Numerics;

namespace Clump.Engine.Rendering;

/// <summary>
/// A jointed figure drawn in one material: each part is a mesh on a bone (a descendant object), so moving the bones
/// (for example with an <see cref="Animator"/>) moves the figure, and one material change colours all of it.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly List<SkinnedPart> _parts = new();
    private string[] _partTexts = [];
    private string? _problem;

    /// <summary>The parts as "BonePath:MeshName" texts (e.g. "Body/LegL/Shin:Cube", ":Sphere" for the own object); setting replaces them.</summary>
    public string[] Parts
    {
        get => _partTexts;
        set
        {
            _partTexts = value;
            _parts.Clear();
            _problem = null;
            foreach (var text in value)
            {
                var colon = text.LastIndexOf(':');
                var mesh = colon < 0 ? null : Mesh.BuiltIn(text[(colon + 1)..]);
                if (mesh is null)
                    _problem ??= $"part '{text}' is not 'BonePath:MeshName' with a built-in mesh";
                else
                    _parts.Add(new SkinnedPart(text[..colon], mesh));
            }
        }
    }

    /// <summary>The parts drawn, in order.</summary>
    public IReadOnlyList<SkinnedPart> ResolvedParts => _parts;

    /// <summary>Adds a part that draws <paramref name="mesh"/> on the bone at <paramref name="bonePath"/>.</summary>
    public void AddPart(string bonePath, Mesh mesh) => _parts.Add(new SkinnedPart(bonePath, mesh));

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            Bounds? all = null;
            foreach (var part in _parts)
            {
                if (part.Bone(Transform) is not { } bone)
                    continue;
                var b = part.Mesh.LocalBounds.Transformed(bone.LocalToWorld);
                all = all is { } a ? Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
            }
            return all ?? new Bounds(Transform.Position, default);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (_problem is not null)
            Runtime.Log.Warning($"'{SceneObject.Name}': {_problem}; it is left out");
        foreach (var part in _parts)
        {
            if (part.Bone(Transform) is null)
                Runtime.Log.Warning($"'{SceneObject.Name}': no bone at '{part.BonePath}'; that part is not drawn");
        }
    }
}
