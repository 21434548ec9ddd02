using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>A loaded tree of objects with their components and field values, instantiated into a scene as often as needed.</summary>
public sealed class ObjectTemplate
{
    private readonly NodePlan[] _nodes;
    private readonly int _componentCount;

    internal ObjectTemplate(string source, NodePlan[] nodes, int componentCount)
    {
        Source = source;
        _nodes = nodes;
        _componentCount = componentCount;
    }

    /// <summary>The name of the template's root object.</summary>
    public string Name => _nodes[0].Name;

    /// <summary>Where the template was defined: its resource path, plus the field path for an inline template.</summary>
    public string Source { get; }

    /// <summary>Builds a copy; under <paramref name="parent"/> the template's placement is local, or world when <paramref name="keepWorld"/> is set.</summary>
    public SceneObject Instantiate(Scene scene, Transform? parent = null, bool keepWorld = false)
    {
        var root = Build(scene);
        if (parent is not null)
            root.Transform.SetParent(parent, keepWorld);
        root.SetActive(_nodes[0].Active);
        return root;
    }

    /// <summary>Builds a copy at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Scene scene, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = Build(scene);
        if (parent is not null)
            root.Transform.SetParent(parent, keepWorld: false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        root.SetActive(_nodes[0].Active);
        return root;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Source})";

    private SceneObject Build(Scene scene)
    {
        // Everything is built under an inactive root, so no component sees the lifecycle before its fields are set.
        var instance = new InstanceContext(_nodes.Length, _componentCount);
        var objects = instance.Objects;
        for (var i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            var o = new SceneObject(scene, node.Name, active: false) { Tag = node.Tag, Layer = node.Layer };
            if (node.Parent >= 0)
                o.Transform.SetParent(objects[node.Parent].Transform, keepWorld: false);
            o.Transform.LocalPosition = node.Position;
            o.Transform.LocalRotation = node.Rotation;
            o.Transform.LocalScale = node.Scale;
            foreach (var component in node.Components)
                instance.Components[component.Index] = o.Attach(component.Create());
            objects[i] = o;
        }
        // Refs may point anywhere in the tree, so fields are set once every object and component exists.
        foreach (var node in _nodes)
        {
            foreach (var component in node.Components)
            {
                var target = instance.Components[component.Index];
                foreach (var field in component.Fields)
                    field.Apply(target, instance);
                target.OnBuilt();
            }
        }
        for (var i = 1; i < _nodes.Length; i++)
        {
            if (_nodes[i].Active)
                objects[i].SetActive(true);
        }
        return objects[0];
    }
}
