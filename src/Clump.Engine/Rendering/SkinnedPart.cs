using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>One piece of a <see cref="SkinnedMeshRenderer"/>: a mesh drawn on the bone at a path below the renderer's object.</summary>
public sealed class SkinnedPart
{
    private Transform? _bone;

    /// <summary>Creates a part; an empty path means the renderer's own object.</summary>
    public SkinnedPart(string bonePath, Mesh mesh)
    {
        BonePath = bonePath;
        Mesh = mesh;
    }

    /// <summary>The '/'-separated path of the bone below the renderer's object.</summary>
    public string BonePath { get; }

    /// <summary>The mesh drawn on the bone.</summary>
    public Mesh Mesh { get; }

    internal Transform? Bone(Transform root)
    {
        if (_bone is null || _bone.Owner.IsDestroyed)
            _bone = BonePath.Length == 0 ? root : root.Find(BonePath);
        return _bone;
    }
}
