namespace Clump.Engine.Core;

/// <summary>
/// Live components in creation order, walked with a cursor that stays right while the walk enables or disables
/// components: those enabled are visited if they sort after the cursor, those disabled drop out.
/// </summary>
internal sealed class ComponentWalk
{
    private readonly List<Component> _components = new();
    private int _cursor = -1;

    /// <summary>Adds <paramref name="c"/> in its place; false when it is already there.</summary>
    public bool Add(Component c)
    {
        var index = _components.BinarySearch(c, ComponentOrder.Instance);
        if (index >= 0)
            return false;
        index = ~index;
        _components.Insert(index, c);
        if (index <= _cursor)
            _cursor++;
        return true;
    }

    public void Remove(Component c)
    {
        var index = _components.BinarySearch(c, ComponentOrder.Instance);
        if (index < 0)
            return;
        _components.RemoveAt(index);
        if (index <= _cursor)
            _cursor--;
    }

    public void Clear() => _components.Clear();

    public Component[] ToArray() => _components.ToArray();

    public List<Component>.Enumerator GetEnumerator() => _components.GetEnumerator();

    /// <summary>Calls <paramref name="call"/> on every started component, in order, until <paramref name="scene"/> is unloaded.</summary>
    public void Walk(Scene scene, Action<Component> call)
    {
        for (_cursor = 0; _cursor < _components.Count; _cursor++)
        {
            var c = _components[_cursor];
            if (!c.IsStarted)
                continue;
            call(c);
            if (scene.IsUnloaded)
                break;
        }
        _cursor = -1;
    }

    private sealed class ComponentOrder : IComparer<Component>
    {
        public static readonly ComponentOrder Instance = new();

        public int Compare(Component? x, Component? y) => x!.Order.CompareTo(y!.Order);
    }
}
