using Clump.Engine.Physics;

namespace Clump.Engine.Core;

/// <summary>A loaded scene: its objects, their components in creation order, routines, physics and ambient light.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly ComponentWalk _live = new();
    private readonly ComponentWalk _everyFrame = new();
    private readonly ComponentWalk _everyStep = new();
    private readonly CallbackOverrides _callbackOverrides = new();
    private readonly List<Component> _toStart = new();
    private readonly List<SceneObject> _toDestroy = new();
    // Sized for a finish, where every counted ball waits here for a second: a hole filling with hundreds of balls would
    // otherwise regrow the list as it goes.
    private readonly List<(SceneObject Target, float Remaining)> _delayed = new(1024);
    private long _nextOrder;
    private float _physicsAccumulator;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Routines = new RoutineRunner(runtime.Clock);
        Physics = new PhysicsWorld(this);
    }

    /// <summary>The engine services this scene runs on.</summary>
    public Runtime Runtime { get; }

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>The build index the scene was registered under.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's timed routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The scene's physics world.</summary>
    public PhysicsWorld Physics { get; }

    internal Ui.UiSceneState UiState { get; } = new();

    /// <summary>The ambient light colour that the lit shader adds to every surface.</summary>
    public Rgba AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>True once the scene has been unloaded.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>Every object of the scene that is not destroyed, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>The first live object with the given name, or null.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var o in _objects)
        {
            if (o.Name == name && o.IsAlive)
                return o;
        }
        return null;
    }

    /// <summary>The first active live object with the given tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (o.Tag == tag && o.IsAlive && o.ActiveInHierarchy)
                return o;
        }
        return null;
    }

    /// <summary>Fills <paramref name="result"/> (cleared first) with the enabled components of type <typeparamref name="T"/> on active objects, in creation order.</summary>
    public void FindComponents<T>(List<T> result) where T : class
    {
        result.Clear();
        foreach (var c in _live)
        {
            if (c is T t)
                result.Add(t);
        }
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _live)
        {
            if (c is T t)
                return t;
        }
        return null;
    }

    /// <summary>Marks an object and its descendants for destruction at the end of this frame, or after a scaled delay.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.Scene != this)
            return;
        if (delay > 0f)
        {
            _delayed.Add((target, delay));
            return;
        }
        if (target.IsDestroyPending)
            return;
        target.IsDestroyPending = true;
        _toDestroy.Add(target);
    }

    internal void Register(SceneObject o)
    {
        if (IsUnloaded)
            throw new InvalidOperationException($"scene '{Name}' is unloaded");
        _objects.Add(o);
    }

    internal void RegisterComponent(Component c)
    {
        c.Order = _nextOrder++;
        c.Overrides = _callbackOverrides.Of(c);
    }

    internal void ComponentEnabled(Component c)
    {
        if (!_live.Add(c))
            return;
        // Most components (colliders, bodies, renderers) do nothing each frame or step; a finish has thousands of them.
        if ((c.Overrides & Callbacks.Frame) != 0)
            _everyFrame.Add(c);
        if ((c.Overrides & Callbacks.PhysicsStep) != 0)
            _everyStep.Add(c);
        if (!c.IsStarted)
            _toStart.Add(c);
    }

    internal void ComponentDisabled(Component c)
    {
        _live.Remove(c);
        _everyFrame.Remove(c);
        _everyStep.Remove(c);
    }

    internal void RunPhysicsSteps(float scaledDelta)
    {
        // At most five steps a frame, so a long stall slows the game down instead of freezing it.
        _physicsAccumulator += scaledDelta;
        var steps = 0;
        while (_physicsAccumulator >= Clock.PhysicsStep - 1e-6f && steps < 5)
        {
            _physicsAccumulator -= Clock.PhysicsStep;
            steps++;
            RunPendingStarts();
            _everyStep.Walk(this, static c => c.OnPhysicsStep());
            Physics.Step(Clock.PhysicsStep);
            Runtime.Pointer.EndPhysicsStep();
            Runtime.Controls.EndPhysicsStep();
        }
        if (steps == 5 && _physicsAccumulator > Clock.PhysicsStep)
            _physicsAccumulator = 0f;
    }

    internal void RunFrameCallbacks()
    {
        RunPendingStarts();
        _everyFrame.Walk(this, static c => c.OnFrame());
    }

    internal void RunQuitCallbacks()
    {
        foreach (var c in _live.ToArray())
            c.OnQuit();
    }

    internal void ProcessDestruction(float scaledDelta)
    {
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            var (target, remaining) = _delayed[i];
            remaining -= scaledDelta;
            if (remaining > 0f)
            {
                _delayed[i] = (target, remaining);
                continue;
            }
            _delayed.RemoveAt(i);
            Destroy(target);
        }
        if (_toDestroy.Count == 0)
            return;
        // Destruction callbacks may destroy more objects; those go in the same pass.
        for (var i = 0; i < _toDestroy.Count; i++)
            DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
        _objects.RemoveAll(static o => o.IsDestroyed);
    }

    internal void Unload()
    {
        if (IsUnloaded)
            return;
        Routines.StopEverything();
        foreach (var o in _objects.ToArray())
        {
            if (o.Transform.Parent is null && !o.IsDestroyed)
                DestroyNow(o);
        }
        _objects.Clear();
        _live.Clear();
        _everyFrame.Clear();
        _everyStep.Clear();
        _toStart.Clear();
        _toDestroy.Clear();
        _delayed.Clear();
        Physics.Dispose();
        IsUnloaded = true;
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        target.Transform.DetachWithoutNotice();
        DestroyTree(target);
    }

    private static void DestroyTree(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].Destroy();
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DestroyTree(children[i].Owner);
        o.MarkDestroyed();
    }

    private void RunPendingStarts()
    {
        if (_toStart.Count == 0)
            return;
        // Starting may enable further components; they are started in the same pass.
        for (var i = 0; i < _toStart.Count; i++)
        {
            var c = _toStart[i];
            if (c.IsActiveAndEnabled)
                c.RunStart();
        }
        _toStart.RemoveAll(static c => c.IsStarted || c.IsDestroyed);
    }
}
