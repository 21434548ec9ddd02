using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>
/// Sees every pair of shapes whose bounds overlap, each step. It applies the layer matrix, keeps triggers from
/// pushing, gives pairs of a sphere and a sphere or a box their contact in closed form, and finds the beginnings of
/// trigger overlaps and of solid contacts that the world itself ignores (kinematic against kinematic or static); other
/// pairs with a dynamic solid body are left to the world's own contacts. It runs on the world's worker threads and
/// takes no lock there: each thread notes the pairs to watch, with their poses, in a list of its own, and the notes
/// are tested after the step, on the stepping thread, where the entries they raise are put in a stable order.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter, IDisposable
{
    // Below this change of relative pose, a pair keeps the result of its last test (a group moving as one).
    private const float PoseTolerance = 1e-5f;
    private const float EpaThreshold = 0.01f;
    private const float Skin = 1e-4f;

    private readonly LayerMatrix _layers;
    private readonly EventQueue _events;
    // Sized above the pairs a stage watches at once (a few dozen in play, every ball in the finish hole's trigger at the
    // end), so the table does not grow during play.
    private readonly Dictionary<ulong, TrackedPair> _pairs = new(2048);
    private readonly List<ulong> _gone = new(2048);
    private readonly List<List<PairNote>> _noteLists = new();
    private readonly ThreadLocal<List<PairNote>> _notes;
    private int _step;
    private bool _onOneThread;

    public PairFilter(LayerMatrix layers, EventQueue events)
    {
        _layers = layers;
        _events = events;
        _notes = new ThreadLocal<List<PairNote>>(NewNoteList);
    }

    /// <summary>The world whose contacts the closed-form tests add to.</summary>
    public World? World { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var flagsA = ShapeFlags.Of(proxyA);
        var flagsB = ShapeFlags.Of(proxyB);
        if ((flagsA | flagsB) < 0)
            return true;
        if (!_layers.Collide(flagsA & ShapeFlags.LayerBits, flagsB & ShapeFlags.LayerBits))
            return false;
        var either = flagsA | flagsB;
        var trigger = (either & ShapeFlags.Trigger) != 0;
        if (!trigger && (either & ShapeFlags.Dynamic) != 0)
            // Both are shapes of ours here (anything else has negative flags), so they need no checked cast.
            return !ContactInClosedForm(Unsafe.As<RigidBodyShape>(proxyA), Unsafe.As<RigidBodyShape>(proxyB));
        // Shapes whose exact bounds do not overlap cannot touch, and most pairs are told apart by them alone; a watched
        // pair that comes apart goes unseen this step and is forgotten.
        if ((flagsA & flagsB & ShapeFlags.Static) == 0 && !Apart(proxyA.WorldBoundingBox, proxyB.WorldBoundingBox))
            _notes.Value!.Add(new PairNote(ShapeFlags.OwnerOf(proxyA)!, ShapeFlags.OwnerOf(proxyB)!, trigger));
        return false;
    }

    /// <summary>Starts a step's pairs; <paramref name="onOneThread"/> says the step runs on the stepping thread alone.</summary>
    public void BeginStep(bool onOneThread)
    {
        _step++;
        _onOneThread = onOneThread;
    }

    /// <summary>Tests the pairs noted during the step, with the poses they had when noted.</summary>
    public void TrackNoted()
    {
        foreach (var notes in _noteLists)
        {
            foreach (ref readonly var note in CollectionsMarshal.AsSpan(notes))
                Track(note);
            notes.Clear();
        }
    }

    /// <summary>Forgets pairs that were not seen this step: their bounds parted, or a collider left the world.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Seen == _step)
                continue;
            // The broad phase stops reporting pairs of two sleeping or static bodies; such a pair still touches.
            if (pair.Touching && pair.A.InWorld && pair.B.InWorld && !pair.A.Body.IsActive && !pair.B.Body.IsActive
                && Test(pair.A, pair.B, pair.Trigger, raise: false))
                continue;
            _gone.Add(key);
        }
        foreach (var key in _gone)
            _pairs.Remove(key);
        _gone.Clear();
    }

    /// <summary>Forgets every pair and releases the threads' note lists.</summary>
    public void Dispose()
    {
        _pairs.Clear();
        _noteLists.Clear();
        _notes.Dispose();
    }

    private List<PairNote> NewNoteList()
    {
        var notes = new List<PairNote>(256);
        lock (_noteLists)
            _noteLists.Add(notes);
        return notes;
    }

    /// <summary>
    /// Adds the contact of a sphere pair to the world as its own narrow phase would, and says whether it did; other
    /// pairs, swept ones and the rare cases without a direction are left to the world.
    /// </summary>
    private bool ContactInClosedForm(RigidBodyShape a, RigidBodyShape b)
    {
        if (!SphereContact.EitherIsSphere(a, b))
            return false;
        if (b.ShapeId < a.ShapeId)
            (a, b) = (b, a);
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA.EnableCcd || bodyB.EnableCcd)
            return false;
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        if ((!da.IsActive && !db.IsActive) || (da.MotionType != MotionType.Dynamic && db.MotionType != MotionType.Dynamic))
            return true;
        switch (SphereContact.Test(a, b, out var pointA, out var pointB, out var normal))
        {
            case SphereContact.Result.Touching:
                AddContact(a, b, pointA, pointB, normal);
                return true;
            case SphereContact.Result.Apart:
                return true;
            default:
                return false;
        }
    }

    private void AddContact(RigidBodyShape a, RigidBodyShape b, in JVector pointA, in JVector pointB, in JVector normal)
    {
        var world = World!;
        if (!_onOneThread)
        {
            world.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, pointA, pointB, normal);
            return;
        }
        // What the world's own registration does, without the two locks it takes for threads that share a contact: a
        // pile of balls registers a couple of thousand contacts a step, and a contact's lock is a slow one once the
        // library has put the contact in a set.
        world.GetOrCreateArbiter(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, out var arbiter);
        ref var data = ref arbiter.Handle.Data;
        if (!world.PersistentContactManifold)
            data.UsageMask = 0u;
        data.ResetMode();
        data.AddContact(pointA, pointB, normal);
    }

    private void Track(in PairNote note)
    {
        var (a, b, poseA, poseB) = note.A.Serial > note.B.Serial
            ? (note.B, note.A, note.PoseB, note.PoseA)
            : (note.A, note.B, note.PoseA, note.PoseB);
        var trigger = note.Trigger;
        var key = ((ulong)(uint)a.Serial << 32) | (uint)b.Serial;
        var offset = poseB.Position - poseA.Position;
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (Unsafe.IsNullRef(ref pair))
        {
            var touching = Test(a, b, poseA, poseB, trigger, raise: true);
            _pairs.Add(key, new TrackedPair
            {
                A = a, B = b, Trigger = trigger, Touching = touching, Offset = offset,
                OrientationA = poseA.Orientation, OrientationB = poseB.Orientation, Seen = _step,
            });
            return;
        }
        pair.Seen = _step;
        if (pair.Trigger == trigger && Near(pair.Offset, offset)
            && Same(pair.OrientationA, poseA.Orientation) && Same(pair.OrientationB, poseB.Orientation))
            return;
        var was = pair.Touching && pair.Trigger == trigger;
        pair.Trigger = trigger;
        pair.Offset = offset;
        pair.OrientationA = poseA.Orientation;
        pair.OrientationB = poseB.Orientation;
        pair.Touching = Test(a, b, poseA, poseB, trigger, raise: !was);
    }

    private bool Test(PhysicsBody a, PhysicsBody b, bool trigger, bool raise) =>
        Test(a, b, new PairNote.Pose(a.Body.Data.Position, a.Body.Data.Orientation),
            new PairNote.Pose(b.Body.Data.Position, b.Body.Data.Orientation), trigger, raise);

    private bool Test(PhysicsBody a, PhysicsBody b, in PairNote.Pose poseA, in PairNote.Pose poseB, bool trigger, bool raise)
    {
        var shapeA = a.Shape;
        var shapeB = b.Shape;
        if (trigger)
        {
            var overlap = NarrowPhase.Overlap(shapeA, shapeB, poseA.Orientation, poseB.Orientation, poseA.Position, poseB.Position);
            if (overlap && raise)
                _events.AddTrigger(a, b);
            return overlap;
        }
        if (!NarrowPhase.MprEpa(shapeA, shapeB, poseA.Orientation, poseB.Orientation, poseA.Position, poseB.Position,
                out var pointA, out var pointB, out var normal, out var depth, EpaThreshold))
            return false;
        if (raise)
            _events.AddTouch(a, b, ((Vector3)pointA + (Vector3)pointB) * 0.5f, normal, -depth);
        return true;
    }

    /// <summary>
    /// True unless the boxes overlap by more than <see cref="Skin"/> on every axis. Faces that only meet do not
    /// touch, as in the narrow phase, and neither do blocks placed flush whose positions drift apart by rounding.
    /// </summary>
    private static bool Apart(in JBoundingBox x, in JBoundingBox y) =>
        x.Max.X - y.Min.X <= Skin || y.Max.X - x.Min.X <= Skin || x.Max.Y - y.Min.Y <= Skin || y.Max.Y - x.Min.Y <= Skin
        || x.Max.Z - y.Min.Z <= Skin || y.Max.Z - x.Min.Z <= Skin;

    private static bool Near(JVector x, JVector y) =>
        MathF.Abs(x.X - y.X) <= PoseTolerance && MathF.Abs(x.Y - y.Y) <= PoseTolerance && MathF.Abs(x.Z - y.Z) <= PoseTolerance;

    private static bool Same(JQuaternion x, JQuaternion y) =>
        MathF.Abs(x.X - y.X) <= PoseTolerance && MathF.Abs(x.Y - y.Y) <= PoseTolerance
        && MathF.Abs(x.Z - y.Z) <= PoseTolerance && MathF.Abs(x.W - y.W) <= PoseTolerance;
}
