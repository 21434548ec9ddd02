using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Physics;

/// <summary>
/// Makes the first enabled collider on its own object move: simulated (dynamic, the default) or kinematic, moved only
/// by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or by setting the transform. A dynamic body writes its
/// pose back into the transform after every physics step. Without an enabled collider on its object it does not move;
/// further colliders on the object follow the transform.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _continuousCollision;
    private Freeze _constraints;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _hasMovePosition;
    private bool _hasMoveRotation;
    private Vector3 _movePosition;
    private Quaternion _moveRotation = Quaternion.Identity;

    /// <summary>Whether gravity pulls the body (dynamic bodies only).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>A kinematic body is not simulated: it moves only when told to and pushes dynamic bodies out of its way.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            if (value)
                ClearPendingVelocities();
            _isKinematic = value;
            Body?.SetMode(value ? BodyMode.Kinematic : BodyMode.Dynamic);
        }
    }

    /// <summary>The world axes along or about which the body may not move (dynamic bodies only).</summary>
    public Freeze Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>The mass (1 by default); forces and impulses change the velocity of heavier bodies less.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>How fast the velocity dies away, per second (0 by default).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>How fast the spin dies away, per second (0.05 by default).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Sweeps a fast body between steps so that it cannot pass through thin walls (costs more).</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>The velocity in world units per second; only dynamic bodies move by it.</summary>
    public Vector3 Velocity
    {
        get => Body is { Mode: BodyMode.Dynamic } b ? (Vector3)b.Body.Velocity : PendingVelocity;
        set
        {
            if (Body is { Mode: BodyMode.Dynamic } b)
            {
                b.Body.Velocity = value;
                b.Body.SetActivationState(true);
            }
            else
            {
                PendingVelocity = value;
            }
        }
    }

    /// <summary>The spin in radians per second about each world axis; only dynamic bodies turn by it.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { Mode: BodyMode.Dynamic } b ? (Vector3)b.Body.AngularVelocity : PendingAngularVelocity;
        set
        {
            if (Body is { Mode: BodyMode.Dynamic } b)
            {
                b.Body.AngularVelocity = value;
                b.Body.SetActivationState(true);
            }
            else
            {
                PendingAngularVelocity = value;
            }
        }
    }

    /// <summary>The object's position according to the simulation; setting it moves body and transform at once, without pushing.</summary>
    public Vector3 Position
    {
        get => Body?.Origin ?? Transform.Position;
        set
        {
            if (Body is { } b)
                b.Teleport(value, b.Orientation);
            else
                Transform.Position = value;
        }
    }

    /// <summary>The object's rotation according to the simulation; setting it turns body and transform at once.</summary>
    public Quaternion Rotation
    {
        get => Body?.Orientation ?? Transform.Rotation;
        set
        {
            if (Body is { } b)
                b.Teleport(b.Origin, value);
            else
                Transform.Rotation = value;
        }
    }

    /// <summary>
    /// True when a ray from <paramref name="origin"/> along <paramref name="direction"/> hits, closer than
    /// <paramref name="maxDistance"/>, a collider on a layer in <paramref name="mask"/> that this body touches as of the
    /// last physics step. A true answer is the one <see cref="PhysicsWorld.Raycast"/> would give; a false one only
    /// says that nothing touched is in the way, so ask the world then.
    /// </summary>
    public bool TouchesAlongRay(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask) =>
        Body is { InWorld: true } b && RayQuery.TryUnit(origin, direction, maxDistance, out var unit)
        && b.TouchedAlongRay(origin, unit, maxDistance, mask);

    internal PhysicsBody? Body { get; set; }

    internal Vector3 PendingVelocity { get; private set; }

    internal Vector3 PendingAngularVelocity { get; private set; }

    /// <summary>
    /// Moves the object to <paramref name="position"/> over the next physics step. A kinematic body travels there
    /// with the velocity that takes, so it pushes what lies in its way and contacts form; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null)
        {
            Transform.Position = position;
            return;
        }
        _movePosition = position;
        _hasMovePosition = true;
        Body.MovePending = true;
    }

    /// <summary>Turns the object to <paramref name="rotation"/> over the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null)
        {
            Transform.Rotation = rotation;
            return;
        }
        _moveRotation = rotation;
        _hasMoveRotation = true;
        Body.MovePending = true;
    }

    /// <summary>Changes the velocity of a dynamic body through its centre; kinematic and static bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (Body is not { Mode: BodyMode.Dynamic } b || !IsFinite(force))
            return;
        b.Body.ApplyImpulse(ToImpulse(force, kind, b.Body.Mass));
    }

    /// <summary>
    /// Pushes a dynamic body away from an explosion at <paramref name="centre"/>: full strength at the centre, fading
    /// linearly to nothing at <paramref name="radius"/> from the body's nearest surface point (a radius of 0 or less
    /// reaches everywhere at full strength). <paramref name="upwardsLift"/> lowers the apparent centre so that the push
    /// also lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsLift = 0f, ForceKind kind = ForceKind.Force)
    {
        if (Body is not { Mode: BodyMode.Dynamic } b || !float.IsFinite(force) || !IsFinite(centre))
            return;
        var nearest = b.ClosestPoint(centre);
        var distance = Vector3.Distance(nearest, centre);
        if (radius > 0f && distance > radius)
            return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var away = b.Centre - (centre - new Vector3(0f, float.IsFinite(upwardsLift) ? upwardsLift : 0f, 0f));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        b.Body.ApplyImpulse(ToImpulse(direction * (force * falloff), kind, b.Body.Mass), nearest);
    }

    internal bool HasPendingMove => _hasMovePosition || _hasMoveRotation;

    internal bool TakeMove(out Vector3 position, out bool hasPosition, out Quaternion rotation, out bool hasRotation)
    {
        position = _movePosition;
        rotation = _moveRotation;
        hasPosition = _hasMovePosition;
        hasRotation = _hasMoveRotation;
        _hasMovePosition = _hasMoveRotation = false;
        return hasPosition || hasRotation;
    }

    internal void ClearPendingVelocities() => PendingVelocity = PendingAngularVelocity = Vector3.Zero;

    /// <summary>Lets the body move its object's collider.</summary>
    protected internal override void OnEnable() => Scene.Physics.Attach(this);

    /// <summary>Leaves the collider static.</summary>
    protected internal override void OnDisable() => Scene.Physics.Detach(this);

    private static Vector3 ToImpulse(Vector3 force, ForceKind kind, float mass) => kind switch
    {
        ForceKind.Force => force * Clock.PhysicsStep,
        ForceKind.Acceleration => force * (Clock.PhysicsStep * mass),
        ForceKind.VelocityChange => force * mass,
        _ => force,
    };

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
