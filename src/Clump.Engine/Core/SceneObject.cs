namespace Clump.Engine.Core;

/// <summary>An object in a scene: a name, tag, layer, active flag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf;
    private bool _activeInHierarchy;

    /// <summary>Creates an object at the root of <paramref name="scene"/>; it is active unless told otherwise.</summary>
    public SceneObject(Scene scene, string name = "Object", bool active = true)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        scene.Register(this);
        RefreshActive();
    }

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene { get; }

    /// <summary>The object's name, used by path look-ups.</summary>
    public string Name { get; set; }

    /// <summary>A free text that game code uses as state ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and query layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    private int _layer;

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object has been destroyed (at the end of the frame it was marked in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between destruction being asked for and being carried out.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True while the object exists and is not marked for destruction.</summary>
    public bool IsAlive => !IsDestroyed && !IsDestroyPending;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the own active flag; descendants follow in their effective state.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; it is created at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed");
        component.Bind(this);
        _components.Add(component);
        Scene.RegisterComponent(component);
        HearsContacts |= (component.Overrides & Callbacks.Contacts) != 0;
        if (_activeInHierarchy)
            component.Activate();
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    /// <summary>True and the component when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Indexed: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Fills <paramref name="result"/> (cleared first) with the components on this object and its descendants, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        result.Clear();
        CollectInChildren(result, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The descendant object at a '/'-separated path of names, or null.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Owner;

    /// <summary>Marks the object and its descendants for destruction at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(float delay = 0f) => Scene.Destroy(this, delay);

    internal void ParentChanged() => RefreshActive();

    /// <summary>Whether a component attached here handles collisions or trigger entries; if none does, none are queued for this object.</summary>
    internal bool HearsContacts { get; private set; }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyPending = false;
        _activeInHierarchy = false;
    }

    internal void RefreshActive()
    {
        var parentActive = Transform.Parent is null || Transform.Parent.Owner._activeInHierarchy;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        // Components are told in the order they were added; a callback may add more, so index the live list.
        for (var i = 0; i < _components.Count; i++)
        {
            if (now)
                _components[i].Activate();
            else
                _components[i].Deactivate();
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Owner.RefreshActive();
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Owner.CollectInChildren(result, includeInactive);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
