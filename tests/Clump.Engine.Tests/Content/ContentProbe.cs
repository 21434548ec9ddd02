using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

/// <summary>A component with one field of each kind templates can set; it notes what it saw when created.</summary>
public sealed class ContentProbe : Component
{
    public int Count;
    public string Label = "";
    public ProbeMode Mode;
    public Vector3 Size;
    public Rgba Tint;
    public SceneObject? Target;
    public Transform? Anchor;
    public ContentMarker? Marker;
    public List<Transform> Points = new();
    public ObjectTemplate? Spawn;

    public float Speed { get; set; }

    public int CountAtCreate { get; private set; } = -1;

    public SceneObject? TargetAtCreate { get; private set; }

    protected internal override void OnCreate()
    {
        CountAtCreate = Count;
        TargetAtCreate = Target;
    }
}
