using System.Numerics;
using Clump.Engine.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Clump.Engine.Physics;

/// <summary>
/// The world body behind one collider. Before each step it takes over what the game changed (transform, scale,
/// moves); after the step it writes simulated poses back into the transform.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>Smallest box extent or radius; the world refuses shapes of size zero, which scaled-away pieces have.</summary>
    public const float MinExtent = 1e-4f;

    private static readonly TimeSpan SleepDelay = TimeSpan.FromSeconds(1);

    private readonly Transform _transform;
    private readonly SceneObject _owner;
    private Vector3 _scale;
    private Vector3 _offset;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private int _syncedVersion;
    private bool _shapeChanged;
    private bool _moving;
    private bool _moved;
    private bool _turning;
    private bool _spinning;
    private Vector3 _targetOrigin;
    private Quaternion _targetRotation;

    public PhysicsBody(World world, Collider collider, int serial, Action<Arbiter> onBeginCollide)
    {
        Collider = collider;
        Serial = serial;
        _owner = collider.SceneObject;
        _transform = _owner.Transform;
        _scale = _transform.LossyScale;
        _offset = collider.Center * _scale;
        _syncedPosition = _transform.Position;
        _syncedRotation = _transform.Rotation;
        _syncedVersion = _transform.Version;
        Layer = _owner.Layer;
        Shape = collider.CreateShape(_scale, this);
        Body = world.CreateRigidBody();
        Body.Tag = this;
        // Placed before the shape goes on: adding many shapes at the origin makes the broad phase slow.
        Body.Position = CentreOf(_syncedPosition, _syncedRotation);
        Body.Orientation = _syncedRotation;
        Body.AddShape(Shape);
        Body.MotionType = MotionType.Static;
        Body.BeginCollide += onBeginCollide;
        RefreshFlags();
    }

    public Collider Collider { get; }

    public JBody Body { get; }

    public RigidBodyShape Shape { get; }

    /// <summary>Unique per registration, so pairs remembered for an earlier life of the collider never match.</summary>
    public int Serial { get; }

    /// <summary>Index in the world's body list.</summary>
    public int Slot { get; set; }

    public BodyMode Mode { get; private set; }

    /// <summary>The rigid body that moves this collider, if any.</summary>
    public RigidBody? Driver { get; set; }

    /// <summary>Set when the driver was told to move, so that a step only asks the bodies that were.</summary>
    public bool MovePending { get; set; }

    /// <summary>The object's layer as of the last step.</summary>
    public int Layer { get; private set; }

    public bool InWorld { get; private set; } = true;

    /// <summary>Where the object's origin is according to the simulation.</summary>
    public Vector3 Origin => _offset == Vector3.Zero ? Body.Position : (Vector3)Body.Position - Vector3.Transform(_offset, Orientation);

    public Quaternion Orientation => Body.Orientation;

    /// <summary>The shape's world centre according to the simulation.</summary>
    public Vector3 Centre => Body.Position;

    public void MarkShapeChanged() => _shapeChanged = true;

    /// <summary>
    /// True when a collider this body touches, on a layer in <paramref name="mask"/> and not a trigger, is hit by a ray
    /// from <paramref name="origin"/> along <paramref name="unit"/> closer than <paramref name="distance"/>: the answer
    /// a ray cast would give whenever the thing it hits is something the body already touches, without walking the tree.
    /// </summary>
    public bool TouchedAlongRay(Vector3 origin, Vector3 unit, float distance, LayerMask mask)
    {
        foreach (var arbiter in Body.Contacts)
        {
            var otherBody = ReferenceEquals(arbiter.Body1, Body) ? arbiter.Body2 : arbiter.Body1;
            if (otherBody.Tag is PhysicsBody { InWorld: true } other && other.SeenBy(mask, includeTriggers: false)
                && other.RayMeets(origin, unit, distance))
                return true;
        }
        return false;
    }

    /// <summary>Whether a ray cast with <paramref name="mask"/> looks at this body: its object's layer now, and triggers only when asked.</summary>
    public bool SeenBy(LayerMask mask, bool includeTriggers) =>
        mask.Contains(Collider.SceneObject.Layer) && (includeTriggers || !Collider.IsTrigger);

    /// <summary>
    /// True when the ray from <paramref name="origin"/> along <paramref name="unit"/> meets this body's shape closer
    /// than <paramref name="distance"/>: the same test, and the same rule for a ray that starts inside (no normal),
    /// as the world's own cast makes of each shape.
    /// </summary>
    public bool RayMeets(Vector3 origin, Vector3 unit, float distance) =>
        Shape.RayCast(origin, unit, out var normal, out var lambda) && lambda < distance && normal.LengthSquared() > 0f;

    public void RefreshFlags() => ShapeFlags.Set(Shape, ShapeFlags.Pack(Layer, Collider.IsTrigger, Mode));

    public void SetMode(BodyMode mode)
    {
        var wasDynamic = Mode == BodyMode.Dynamic;
        Mode = mode;
        _moving = _moved = _turning = _spinning = false;
        RefreshFlags();
        switch (mode)
        {
            case BodyMode.Static:
                Body.MotionType = MotionType.Static;
                break;
            case BodyMode.Kinematic:
                Body.MotionType = MotionType.Kinematic;
                Body.AllowedMotion = MotionAxes.All;
                Body.AffectedByGravity = false;
                Body.EnableCcd = false;
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
                // Moved through its transform without a velocity, a kinematic body would fall asleep and then no
                // longer wake or push what it runs into.
                Body.DeactivationTime = TimeSpan.MaxValue;
                break;
            case BodyMode.Dynamic:
                Body.MotionType = MotionType.Dynamic;
                Body.DeactivationTime = SleepDelay;
                ApplySettings();
                if (!wasDynamic && Driver is not null)
                {
                    Body.Velocity = Driver.PendingVelocity;
                    Body.AngularVelocity = Driver.PendingAngularVelocity;
                    Driver.ClearPendingVelocities();
                }
                Body.SetActivationState(true);
                break;
        }
    }

    /// <summary>Copies the driving rigid body's settings (mass, gravity, freezing, drag, continuous collision) to a dynamic body.</summary>
    public void ApplySettings()
    {
        if (Mode != BodyMode.Dynamic || Driver is not { } rb)
            return;
        var mass = float.IsFinite(rb.Mass) ? MathF.Max(rb.Mass, MinExtent) : 1f;
        if (Body.Mass != mass)
            Body.SetMassInertia(mass);
        if (Body.AffectedByGravity != rb.UseGravity)
            Body.AffectedByGravity = rb.UseGravity;
        var allowed = (MotionAxes)((int)Freeze.All & ~(int)rb.Constraints);
        if (Body.AllowedMotion != allowed)
            Body.AllowedMotion = allowed;
        var damping = (DragFactor(rb.Drag), DragFactor(rb.AngularDrag));
        if (Body.Damping != damping)
            Body.Damping = damping;
        if (Body.EnableCcd != rb.ContinuousCollision)
            Body.EnableCcd = rb.ContinuousCollision;
    }

    /// <summary>Takes over what changed since the last step: layer, shape size, transform, and pending moves.</summary>
    public void BeforeStep(float dt)
    {
        if (Layer != _owner.Layer)
        {
            Layer = _owner.Layer;
            RefreshFlags();
        }
        var touched = _transform.Version != _syncedVersion;
        var reshaped = _shapeChanged;
        if (touched)
        {
            var scale = _transform.LossyScale;
            if (scale != _scale)
            {
                _scale = scale;
                reshaped = true;
            }
        }
        if (reshaped)
            Reshape();
        if (MovePending && Driver is { } rb && rb.TakeMove(out var movePosition, out var hasPosition, out var moveRotation, out var hasRotation))
        {
            MovePending = false;
            var origin = hasPosition ? movePosition : Origin;
            // A turn set through the transform alongside a move is a jump, as transform changes always are.
            var rotation = hasRotation ? Quaternion.Normalize(moveRotation) : touched ? _transform.Rotation : Orientation;
            if (!hasRotation && touched && rotation != Orientation)
                Body.Orientation = rotation;
            if (Mode == BodyMode.Kinematic)
                MoveOverStep(origin, rotation, hasRotation, dt);
            else
                Place(origin, rotation, writeTransform: true);
            return;
        }
        if (_moving)
        {
            // A kinematic body moves only when told to; the velocity of the last move must not carry it on.
            _moving = _spinning = false;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        if (touched || reshaped)
            Follow(reshaped);
    }

    /// <summary>Writes the simulated pose of a dynamic body, or the target of a kinematic move, into the transform.</summary>
    public void AfterStep(ParentSpace space)
    {
        if (Mode == BodyMode.Dynamic)
        {
            ref var data = ref Body.Data;
            if (!data.IsActive)
                return;
            Quaternion rotation = data.Orientation;
            Vector3 centre = data.Position;
            _transform.Rotation = rotation;
            var origin = _offset == Vector3.Zero ? centre : centre - Vector3.Transform(_offset, rotation);
            space.SetPosition(_transform, origin);
            Remember(origin, rotation);
            return;
        }
        if (!_moved)
            return;
        _moved = false;
        if (_turning)
        {
            _turning = false;
            Body.Orientation = _targetRotation;
            _transform.Rotation = _targetRotation;
        }
        space.SetPosition(_transform, _targetOrigin);
        Remember(_targetOrigin, _targetRotation);
    }

    /// <summary>Puts the body and the transform at a new pose at once, keeping velocities.</summary>
    public void Teleport(Vector3 origin, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        Place(origin, rotation, writeTransform: true);
    }

    /// <summary>Catches up with a transform that moved since the last step, before the world sees the body in a query.</summary>
    public void SyncForQuery()
    {
        var scale = _transform.LossyScale;
        var reshaped = _shapeChanged || scale != _scale;
        _scale = scale;
        if (reshaped)
            Reshape();
        Follow(reshaped);
    }

    public Vector3 ClosestPoint(Vector3 point) => Collider.ClosestPoint(Shape, Centre, Orientation, point);

    public void Remove(World world)
    {
        if (!InWorld)
            return;
        InWorld = false;
        Driver = null;
        if (Body.IsValid)
            world.Remove(Body);
    }

    private void MoveOverStep(Vector3 origin, Quaternion rotation, bool turn, float dt)
    {
        var current = Orientation;
        var centre = CentreOf(origin, rotation);
        Body.Velocity = (centre - Centre) / dt;
        if (turn && rotation != current)
        {
            Body.AngularVelocity = AngularVelocity(current, rotation, dt);
            _spinning = true;
        }
        else if (_spinning)
        {
            Body.AngularVelocity = JVector.Zero;
            _spinning = false;
        }
        _moving = true;
        _moved = true;
        _turning = turn;
        _targetOrigin = origin;
        _targetRotation = rotation;
    }

    private void Place(Vector3 origin, Quaternion rotation, bool writeTransform)
    {
        Body.Orientation = rotation;
        Body.Position = CentreOf(origin, rotation);
        if (writeTransform)
        {
            _transform.Rotation = rotation;
            _transform.Position = origin;
        }
        Remember(origin, rotation);
    }

    private void Follow(bool force)
    {
        var position = _transform.Position;
        var rotation = _transform.Rotation;
        if (force || position != _syncedPosition || rotation != _syncedRotation)
            Place(position, rotation, writeTransform: false);
        else
            _syncedVersion = _transform.Version;
    }

    private void Reshape()
    {
        _shapeChanged = false;
        _offset = Collider.Center * _scale;
        Collider.Resize(Shape, _scale);
        if (Mode == BodyMode.Dynamic && Driver is { } rb)
            Body.SetMassInertia(float.IsFinite(rb.Mass) ? MathF.Max(rb.Mass, MinExtent) : 1f);
        // Bodies resting on a resized shape stay asleep, floating or sunk, until its position is set again.
        Body.Position = Body.Position;
    }

    private void Remember(Vector3 position, Quaternion rotation)
    {
        // Written through the world setters, which leave every parent up to date: any later change of this
        // transform or a parent raises its version again.
        _syncedPosition = position;
        _syncedRotation = rotation;
        _syncedVersion = _transform.Version;
    }

    private Vector3 CentreOf(Vector3 origin, Quaternion rotation) =>
        _offset == Vector3.Zero ? origin : origin + Vector3.Transform(_offset, rotation);

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-9f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / (sinHalf * dt));
    }

    private static float DragFactor(float drag)
    {
        // Drag is a rate per second; the world wants the fraction of velocity lost per step.
        if (!(drag > 0f))
            return 0f;
        var perStep = drag * Clock.PhysicsStep;
        return float.IsFinite(perStep) ? perStep / (1f + perStep) : 1f;
    }
}
