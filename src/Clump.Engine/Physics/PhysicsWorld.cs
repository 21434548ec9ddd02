using System.Diagnostics;
using System.Numerics;
using Clump.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Clump.Engine.Physics;

/// <summary>
/// The physics world of one scene: its colliders and rigid bodies, the layer collision matrix, ray casts and box
/// overlaps. It steps in deterministic mode, on as many threads as the runtime allows; the same input gives the same
/// positions and the same callbacks in the same order bit for bit, whatever the thread count.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<PhysicsBody> _fresh = new();
    private readonly LayerMatrix _layers = new();
    private readonly EventQueue _events = new();
    private readonly RayQuery _rays = new();
    private readonly BoxQuery _boxes = new();
    private readonly ParentSpace _parentSpace = new();
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly PairFilter _pairs;
    private World? _world;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _nextSerial;
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _onBeginCollide = OnBeginCollide;
        _pairs = new PairFilter(_layers, _events);
    }

    /// <summary>The scene this world belongs to.</summary>
    public Scene Scene { get; }

    /// <summary>The acceleration of gravity, (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null)
                _world.Gravity = value;
        }
    }

    /// <summary>Time spent in steps so far, in stopwatch ticks, for benchmarks that tell the simulation from the game.</summary>
    internal long StepTicks { get; private set; }

    /// <summary>Managed bytes the frame's thread allocated in steps so far (the library's pools growing, mostly).</summary>
    internal long StepBytes { get; private set; }

    /// <summary>Managed bytes the library allocated taking bodies out so far (its island and contact books), for the same benchmarks.</summary>
    internal long RemovalBytes { get; private set; }

    /// <summary>Contacts between pairs of bodies the world holds awake, for benchmarks that weigh a step by its work.</summary>
    internal int ActiveContacts => _world?.RawData.ActiveContacts.Length ?? 0;

    /// <summary>The library's own timings of its step's stages so far, in milliseconds, indexed by <see cref="World.Timings"/>.</summary>
    internal double[] StageMilliseconds { get; } = new double[(int)World.Timings.Last];

    /// <summary>Number of colliders in the world.</summary>
    internal int BodyCount => _bodies.Count;

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch and report each other (they all do by default).</summary>
    public void SetLayerCollision(int a, int b, bool collide) => _layers.Set(a, b, collide);

    /// <summary>True when colliders on layers <paramref name="a"/> and <paramref name="b"/> touch and report each other.</summary>
    public bool LayersCollide(int a, int b) => (uint)a < 32u && (uint)b < 32u && _layers.Collide(a, b);

    /// <summary>
    /// Casts a ray and reports the nearest collider on a layer in <paramref name="mask"/> within
    /// <paramref name="maxDistance"/>; triggers only when asked. A collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RayHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (_world is null)
            return false;
        SyncFresh();
        return _rays.Cast(_world, origin, direction, maxDistance, mask, includeTriggers, out hit);
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on layers in <paramref name="mask"/> that
    /// overlap the box at <paramref name="centre"/> turned by <paramref name="rotation"/>, in creation order; triggers
    /// only when asked. Returns their number.
    /// </summary>
    public int OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, LayerMask mask, List<Collider> results, bool includeTriggers = false)
    {
        if (_world is null)
        {
            results.Clear();
            return 0;
        }
        SyncFresh();
        return _boxes.Overlap(_world, centre, halfExtents, rotation, mask, includeTriggers, results);
    }

    internal void Add(Collider collider)
    {
        if (_disposed || collider.Body is not null)
            return;
        var body = new PhysicsBody(EnsureWorld(), collider, ++_nextSerial, _onBeginCollide) { Slot = _bodies.Count };
        _bodies.Add(body);
        _fresh.Add(body);
        collider.Body = body;
        var rb = collider.SceneObject.GetComponent<RigidBody>();
        if (rb is { IsActiveAndEnabled: true, Body: null })
            Bind(rb, body);
        else if (rb is { IsActiveAndEnabled: true })
            body.SetMode(BodyMode.Kinematic);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Body is not { } body)
            return;
        collider.Body = null;
        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        _fresh.Remove(body);
        var rb = body.Driver;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        body.Remove(_world!);
        RemovalBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (rb is null)
            return;
        rb.Body = null;
        if (rb.IsActiveAndEnabled)
            Attach(rb);
    }

    internal void Attach(RigidBody rb)
    {
        if (_disposed || rb.Body is not null)
            return;
        var components = rb.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Body: { Driver: null } body })
                continue;
            if (rb.Body is null)
                Bind(rb, body);
            else
                body.SetMode(BodyMode.Kinematic);
        }
    }

    internal void Detach(RigidBody rb)
    {
        if (rb.Body is not { } driven)
            return;
        rb.Body = null;
        driven.Driver = null;
        var components = rb.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Body: { } body })
                body.SetMode(BodyMode.Static);
        }
    }

    internal void Step(float dt)
    {
        if (_world is null || _disposed)
            return;
        var start = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _fresh.Clear();
        var bodies = _bodies;
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].BeforeStep(dt);
        var plan = SharedWorkers.Plan(_world, Scene.Runtime.PhysicsThreads);
        _pairs.BeginStep(onOneThread: plan.Workers == 0);
        SharedWorkers.Step(_world, dt, plan);
        var stages = _world.DebugTimings;
        for (var i = 0; i < StageMilliseconds.Length; i++)
            StageMilliseconds[i] += stages[i];
        _pairs.TrackNoted();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].AfterStep(_parentSpace);
        _parentSpace.Clear();
        _pairs.EndStep();
        StepTicks += Stopwatch.GetTimestamp() - start;
        StepBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _events.Dispatch();
    }

    /// <summary>Takes every body out and releases the world.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var body in _bodies)
        {
            body.Collider.Body = null;
            if (body.Driver is { } rb)
                rb.Body = null;
        }
        _bodies.Clear();
        _fresh.Clear();
        _events.Clear();
        _pairs.Dispose();
        if (_world is not null)
            SharedWorkers.End(_world);
        _world = null;
    }

    private static void Bind(RigidBody rb, PhysicsBody body)
    {
        body.Driver = rb;
        body.MovePending = rb.HasPendingMove;
        rb.Body = body;
        body.SetMode(rb.IsKinematic ? BodyMode.Kinematic : BodyMode.Dynamic);
        IslandRoom.Make(body.Body);
    }

    private World EnsureWorld()
    {
        if (_world is not null)
            return _world;
        // Made on first use: most scenes of the menus never hold a collider.
        _world = SharedWorkers.Make(() => new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = _gravity,
            BroadPhaseFilter = _pairs,
        });
        // Every body here holds exactly one shape, so the library's default pair test, which refuses two shapes of one
        // body, never refuses a pair; it still costs two type tests for every pair a moved shape finds, each step.
        _world.DynamicTree.Filter = static (_, _) => true;
        WorldPoolRoom.Make(_world);
        _pairs.World = _world;
        return _world;
    }

    internal void SyncFresh()
    {
        // Colliders made since the last step may have been placed after they were enabled (a scene being built).
        foreach (var body in _fresh)
            body.SyncForQuery();
        _fresh.Clear();
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is PhysicsBody a && arbiter.Body2.Tag is PhysicsBody b)
            _events.AddArbiter(a, b, ref arbiter.Handle.Data);
    }
}
