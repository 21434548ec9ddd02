namespace Clump.Engine.Content;

/// <summary>The objects of one template while it compiles, so refs can be checked and turned into indices.</summary>
internal sealed class TemplateScope
{
    private readonly IReadOnlyList<NodePlan> _nodes;
    private readonly List<int>[] _children;

    public TemplateScope(IReadOnlyList<NodePlan> nodes)
    {
        _nodes = nodes;
        _children = new List<int>[nodes.Count];
        for (var i = 0; i < nodes.Count; i++)
        {
            _children[i] = new List<int>();
            if (nodes[i].Parent >= 0)
                _children[nodes[i].Parent].Add(i);
        }
    }

    /// <summary>The node at a '/'-separated path of names below the root ("" is the root), or -1.</summary>
    public int Resolve(string path)
    {
        var current = 0;
        if (path.Length == 0)
            return current;
        // Same rule as a live look-up by path: the first child with the name wins.
        foreach (var name in path.Split('/'))
        {
            var next = -1;
            foreach (var child in _children[current])
            {
                if (_nodes[child].Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next < 0)
                return -1;
            current = next;
        }
        return current;
    }

    /// <summary>The template-wide index of the first component on the node assignable to <paramref name="type"/>, or -1.</summary>
    public int FindComponent(int node, Type type)
    {
        foreach (var component in _nodes[node].Components)
        {
            if (type.IsAssignableFrom(component.Type))
                return component.Index;
        }
        return -1;
    }
}
