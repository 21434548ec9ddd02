using System.Numerics;

namespace Clump.SkinForge.Model;

/// <summary>One object of a template: name, tag, active flag, local placement, what it draws, components and children.</summary>
public sealed class Node
{
    private readonly List<ComponentDef> _components = new();
    private readonly List<Node> _children = new();

    /// <summary>An object named <paramref name="name"/> at the local origin, untagged and active.</summary>
    public Node(string name)
    {
        Name = name;
    }

    /// <summary>The name, which references and look-ups by path use.</summary>
    public string Name { get; }

    /// <summary>The tag; "Untagged" is left out of the file.</summary>
    public string Tag { get; init; } = "Untagged";

    /// <summary>Whether the object starts active.</summary>
    public bool Active { get; init; } = true;

    /// <summary>Local position.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Local rotation as Euler angles in degrees (applied about z, then x, then y).</summary>
    public Vector3 Rotation { get; init; }

    /// <summary>Local scale.</summary>
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>The mesh this object draws, written as its first component; null for none.</summary>
    public Shape? Shape { get; init; }

    /// <summary>The components after the drawn shape, in order.</summary>
    public IReadOnlyList<ComponentDef> Components => _components;

    /// <summary>The child objects, in order.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Local placement as a row-vector matrix (scale, then rotation, then translation), as the engine composes it.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Angles.ToRotation(Rotation)) * Matrix4x4.CreateTranslation(Position);

    /// <summary>A drawn object: <paramref name="mesh"/> in <paramref name="paint"/>, placed in its parent.</summary>
    public static Node Part(string name, MeshKind mesh, Paint paint, Vector3 position, Vector3 scale, Vector3 rotation = default) =>
        new(name) { Shape = new Shape(mesh, paint), Position = position, Scale = scale, Rotation = rotation };

    /// <summary>Adds a child object and returns it.</summary>
    public Node Add(Node child)
    {
        _children.Add(child);
        return child;
    }

    /// <summary>Adds several child objects.</summary>
    public void AddRange(IEnumerable<Node> children) => _children.AddRange(children);

    /// <summary>Adds a component and returns it for its fields.</summary>
    public ComponentDef Add(ComponentDef component)
    {
        _components.Add(component);
        return component;
    }

    /// <summary>Every drawn object of this tree with its placement in the tree root's space.</summary>
    public IEnumerable<(Shape Shape, Matrix4x4 ToRoot)> DrawnShapes(Matrix4x4 parent)
    {
        var own = LocalMatrix * parent;
        if (Shape is { } shape && Active)
            yield return (shape, own);
        if (!Active)
            yield break;
        foreach (var child in _children)
        {
            foreach (var drawn in child.DrawnShapes(own))
                yield return drawn;
        }
    }

    /// <summary>This object and all its descendants, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children)
        {
            foreach (var node in child.SelfAndDescendants())
                yield return node;
        }
    }
}
