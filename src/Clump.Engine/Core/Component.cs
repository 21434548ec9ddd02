using System.Collections;

namespace Clump.Engine.Core;

/// <summary>
/// A piece of behaviour on a scene object. Lifecycle, in order: <see cref="OnCreate"/> when the object is first
/// active in the scene, <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="OnStart"/>
/// before its first frame or physics step, then <see cref="OnPhysicsStep"/> (every 0.02 s step),
/// <see cref="OnCollision"/> and <see cref="OnTriggerEnter"/> (after the step), <see cref="OnFrame"/> (every
/// frame); <see cref="OnDisable"/> when it stops being active, <see cref="OnDestroy"/> when it goes away and
/// <see cref="OnQuit"/> when the application quits.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("component is not attached");

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene the component lives in.</summary>
    public Scene Scene => SceneObject.Scene;

    /// <summary>The engine services: clock, random numbers, log, input, assets, settings, scenes.</summary>
    public Runtime Runtime => SceneObject.Scene.Runtime;

    /// <summary>True once <see cref="OnCreate"/> has run.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>True once <see cref="OnStart"/> has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once the component is gone with its object.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Creation order in the scene; callbacks run in this order.</summary>
    public long Order { get; internal set; }

    /// <summary>The callbacks going to many components at once that the component's type overrides.</summary>
    internal Callbacks Overrides { get; set; }

    /// <summary>Whether the component takes part in callbacks; turning it off calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_owner is null || !_owner.ActiveInHierarchy || !IsCreated)
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>True when enabled on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => _enabled && _owner is { ActiveInHierarchy: true } && IsCreated && !IsDestroyed;

    /// <summary>Called once, when the object is first active in the scene.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called once a template has set the component's fields, before any other call; for storage sized by them.</summary>
    internal virtual void OnBuilt() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the component's first frame or physics step.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every physics step while active and enabled.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called after a physics step in which a solid contact began with this object's collider.</summary>
    protected internal virtual void OnCollision(Physics.Collision collision) { }

    /// <summary>Called after a physics step in which this object's collider began to overlap a trigger, or the reverse.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>Called when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once, when the component goes away with its object or scene.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Starts a timed routine that runs at once up to its first wait; returns its handle.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body, string? name = null) =>
        Scene.Routines.Start(this, body, name);

    /// <summary>Stops every running routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Scene.Routines.Stop(this, name);

    /// <summary>Stops one routine.</summary>
    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    internal void Bind(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException("component is already attached");
        _owner = owner;
    }

    internal void Activate()
    {
        if (IsDestroyed)
            return;
        if (!IsCreated)
        {
            IsCreated = true;
            OnCreate();
            if (IsDestroyed || _owner is null || !_owner.ActiveInHierarchy)
                return;
        }
        if (_enabled)
            Enable();
    }

    internal void Deactivate()
    {
        if (IsCreated && _enabled && !IsDestroyed)
            Disable();
    }

    internal void RunStart()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        OnStart();
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        if (IsCreated)
        {
            if (_enabled && _owner is { ActiveInHierarchy: true })
                Disable();
            OnDestroy();
        }
        IsDestroyed = true;
        Scene.Routines.StopAll(this);
    }

    private void Enable()
    {
        Scene.ComponentEnabled(this);
        OnEnable();
    }

    private void Disable()
    {
        Scene.Routines.StopAll(this);
        OnDisable();
        Scene.ComponentDisabled(this);
    }
}
