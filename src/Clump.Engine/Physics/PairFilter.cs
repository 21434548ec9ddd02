using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Clump.Engine.Physics;

/// <summary>
/// Sees every pair of shapes whose bounds overlap, each step. It applies the layer matrix, keeps triggers from
/// pushing, and finds the beginnings of trigger overlaps and of solid contacts that the world itself ignores
/// (kinematic against kinematic or static); pairs with a dynamic solid body are left to the world's own contacts.
/// It runs on the world's worker threads: the pairs it watches are few, so they sit behind one lock, and the
/// entries it finds are put in a stable order before dispatch.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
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
    private readonly Lock _gate = new();
    private int _step;

    public PairFilter(LayerMatrix layers, EventQueue events)
    {
        _layers = layers;
        _events = events;
    }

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
            return true;
        // Shapes whose exact bounds do not overlap cannot touch, and most pairs are told apart by them alone; a watched
        // pair that comes apart goes unseen this step and is forgotten.
        if ((flagsA & flagsB & ShapeFlags.Static) == 0 && !Apart(proxyA.WorldBoundingBox, proxyB.WorldBoundingBox))
        {
            lock (_gate)
                Track(ShapeFlags.OwnerOf(proxyA)!, ShapeFlags.OwnerOf(proxyB)!, trigger);
        }
        return false;
    }

    public void BeginStep() => _step++;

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

    public void Clear() => _pairs.Clear();

    private void Track(PhysicsBody a, PhysicsBody b, bool trigger)
    {
        if (a.Serial > b.Serial)
            (a, b) = (b, a);
        var key = ((ulong)(uint)a.Serial << 32) | (uint)b.Serial;
        ref var da = ref a.Body.Data;
        ref var db = ref b.Body.Data;
        var offset = db.Position - da.Position;
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (Unsafe.IsNullRef(ref pair))
        {
            var touching = Test(a, b, trigger, raise: true);
            _pairs.Add(key, new TrackedPair
            {
                A = a, B = b, Trigger = trigger, Touching = touching, Offset = offset,
                OrientationA = da.Orientation, OrientationB = db.Orientation, Seen = _step,
            });
            return;
        }
        pair.Seen = _step;
        if (pair.Trigger == trigger && Near(pair.Offset, offset)
            && Same(pair.OrientationA, da.Orientation) && Same(pair.OrientationB, db.Orientation))
            return;
        var was = pair.Touching && pair.Trigger == trigger;
        pair.Trigger = trigger;
        pair.Offset = offset;
        pair.OrientationA = da.Orientation;
        pair.OrientationB = db.Orientation;
        pair.Touching = Test(a, b, trigger, raise: !was);
    }

    private bool Test(PhysicsBody a, PhysicsBody b, bool trigger, bool raise)
    {
        ref var da = ref a.Body.Data;
        ref var db = ref b.Body.Data;
        var shapeA = a.Shape;
        var shapeB = b.Shape;
        if (trigger)
        {
            var overlap = NarrowPhase.Overlap(shapeA, shapeB, da.Orientation, db.Orientation, da.Position, db.Position);
            if (overlap && raise)
                _events.AddTrigger(a, b);
            return overlap;
        }
        if (!NarrowPhase.MprEpa(shapeA, shapeB, da.Orientation, db.Orientation, da.Position, db.Position,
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
