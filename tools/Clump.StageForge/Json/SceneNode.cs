namespace Clump.StageForge.Json;

/// <summary>One object of a template: name, tag, layer, active flag, local placement, components and children.</summary>
public sealed class SceneNode
{
    private readonly List<ComponentDef> _components = new();
    private readonly List<SceneNode> _children = new();

    /// <summary>An object named <paramref name="name"/> at the local origin, untagged, on layer 0, active.</summary>
    public SceneNode(string name)
    {
        Name = name;
    }

    /// <summary>The name, which references and look-ups by path use.</summary>
    public string Name { get; }

    /// <summary>The tag; "Untagged" is left out of the file.</summary>
    public string Tag { get; init; } = Schema.TagUntagged;

    /// <summary>The physics layer, 0–31.</summary>
    public int Layer { get; init; }

    /// <summary>Whether the object starts active.</summary>
    public bool Active { get; init; } = true;

    /// <summary>Local position.</summary>
    public Vec3 Position { get; init; } = Vec3.Zero;

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vec3 Rotation { get; init; } = Vec3.Zero;

    /// <summary>Local scale.</summary>
    public Vec3 Scale { get; init; } = Vec3.One;

    /// <summary>The components, in order.</summary>
    public IReadOnlyList<ComponentDef> Components => _components;

    /// <summary>The child objects, in order.</summary>
    public IReadOnlyList<SceneNode> Children => _children;

    /// <summary>Adds a component and returns it for its fields.</summary>
    public ComponentDef Add(ComponentDef component)
    {
        _components.Add(component);
        return component;
    }

    /// <summary>Adds a component and returns this object, for building a node in one expression.</summary>
    public SceneNode WithComponent(ComponentDef component)
    {
        _components.Add(component);
        return this;
    }

    /// <summary>Adds a child object and returns it.</summary>
    public SceneNode Add(SceneNode child)
    {
        _children.Add(child);
        return child;
    }

    /// <summary>The first component of type <paramref name="type"/>, or null.</summary>
    public ComponentDef? Find(string type)
    {
        foreach (var component in _components)
        {
            if (component.Type == type)
                return component;
        }
        return null;
    }

    /// <summary>This object and all its descendants, parents first, in hierarchy order.</summary>
    public IEnumerable<SceneNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children)
        {
            foreach (var node in child.SelfAndDescendants())
                yield return node;
        }
    }
}
