/*
 * Builds one physics scene twice, in EngineScene through the engine's layer and in RawScene on the
 * bare library, and steps both with the same step numbers. Layouts and the cluster's path come
 * from shared helpers with fixed seeds, so the two worlds can be compared ball by ball at the end.
 * Run calls Measure per thread setting; Measure warms both worlds up, then interleaves their timed
 * steps and yields the report lines. A change to bodies, sizes or motion in one scene has to be
 * made in the other too, or the ratios compare different work.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using RigidBody = Clump.Engine.Physics.RigidBody;

namespace Clump.Bench;

/// <summary>
/// A stage-sized physics scene — a flush cluster of 300 kinematic blocks steered as one, 600 rolling balls, a floor and
/// 50 static blocks — stepped through the engine's physics layer and, side by side in the same run, through the
/// physics library directly. Reports the median step time of both and the managed bytes our layer allocates per step.
/// </summary>
public static class PhysicsBench
{
    private const float Dt = Clock.PhysicsStep;
    private const int ClusterColumns = 15;
    private const int ClusterRows = 20;
    private const int Balls = 600;
    private const int Obstacles = 50;
    private const float FieldHalfWidth = 50f;
    private const float ClusterSpeed = 5f;
    private const float ClusterTurnRadius = 30f;
    // The physics library's pools keep growing for the first few thousand steps while new contacts appear.
    private const int WarmUpSteps = 3000;
    private const int MeasuredSteps = 500;
    /// <summary>
    /// One minus this equals 1 / (1 + 0.05 · Dt), the factor by which an implicit damping step at
    /// rate 0.05 scales a velocity. RawScene hands it to the library as the balls' angular damping.
    /// </summary>
    private const float AngularDamping = 0.05f * Dt / (1f + 0.05f * Dt);

    /// <summary>Runs the scenario on one thread, on the machine's choice and on four workers and returns its report.</summary>
    public static string Run()
    {
        var lines = new List<string>
        {
            $"scene: {ClusterColumns * ClusterRows} kinematic blocks in a flush cluster moved every step, {Balls} dynamic balls, floor + {Obstacles} static blocks (4 of them walls round the field)",
            $"steps: {WarmUpSteps} warm-up (the library's pools and the compiled code settle), {MeasuredSteps} measured, dt {Dt.ToString(CultureInfo.InvariantCulture)} s, deterministic",
        };
        // AddRange runs the iterator to its end, so the worlds of one thread setting are disposed
        // before the next pair is built.
        foreach (var threads in new[] { 1, 0, 4 })
            lines.AddRange(Measure(threads));
        return string.Join('\n', lines);
    }

    private static IEnumerable<string> Measure(int threads)
    {
        using var ours = new EngineScene(threads);
        using var raw = new RawScene(threads);
        // The warm-up runs the whole scene step, so the component callbacks are compiled as well
        // as the physics layer. Both worlds get the same step number and so the same cluster
        // movement.
        for (var i = 0; i < WarmUpSteps; i++)
        {
            ours.Step(i, wholeScene: true);
            raw.Step(i);
        }
        var layerTimes = new Samples();
        var sceneTimes = new Samples();
        var rawTimes = new Samples();
        long allocated = 0;
        long rawAllocated = 0;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            // Numbering goes on from the warm-up, 3000 to 3499, so the cluster keeps its heading
            // instead of starting the circle afresh.
            var step = WarmUpSteps + i;
            // Every other pair of steps runs the scene's whole physics step, the others only the physics layer; which
            // world goes first alternates too, so that cache and clock effects favour neither.
            var wholeScene = (i & 2) != 0;
            // The two low bits of i make a cycle of four: 0 is raw then layer, 1 layer then raw, 2
            // raw then scene, 3 scene then raw. Over 500 steps the layer and the whole scene get
            // 250 samples each and the raw world 500.
            var times = wholeScene ? sceneTimes : layerTimes;
            if ((i & 1) == 0)
                rawTimes.Add(Time(() => rawAllocated += raw.StepCountingBytes(step)));
            // The closure and delegate are created before StepCountingBytes takes its first
            // reading, so they don't show up in the byte totals.
            times.Add(Time(() => allocated += ours.StepCountingBytes(step, wholeScene)));
            if ((i & 1) != 0)
                rawTimes.Add(Time(() => rawAllocated += raw.StepCountingBytes(step)));
        }
        var label = threads switch
        {
            1 => "1 thread",
            0 => "the machine's choice (one thread below 2500 active bodies, else at most 4 workers)",
            _ => $"{threads} worker threads",
        };
        yield return $"{label}: physics library directly (moves as velocities + world step) median {Samples.F(rawTimes.Median)} ms, p95 {Samples.F(rawTimes.P95)}";
        yield return $"{label}: engine physics layer (moves + physics world step) median {Samples.F(layerTimes.Median)} ms, p95 {Samples.F(layerTimes.P95)}, ratio {Samples.F(layerTimes.Median / rawTimes.Median)} (target at most 1.15)";
        yield return $"{label}: the scene's whole physics step (also every component's step callback) median {Samples.F(sceneTimes.Median)} ms, ratio {Samples.F(sceneTimes.Median / rawTimes.Median)}";
        // The engine total covers all 500 measured steps, the whole-scene half included.
        yield return $"{label}: managed bytes per step, engine layer including the library {PerStep(allocated)} (target 0); the library alone {PerStep(rawAllocated)}";
        yield return $"{label}: collision and trigger entries delivered during the measured steps {ours.Entries}; " +
                     $"balls where the two worlds differ after {WarmUpSteps + MeasuredSteps} steps: {Differing(ours.BallPositions, raw.BallPositions)} of {Balls}";
    }

    private static string PerStep(long bytes) => (bytes / (double)MeasuredSteps).ToString("F1", CultureInfo.InvariantCulture);

    private static double Time(Action step)
    {
        var start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Pairs balls by index, which holds because both scenes add them in BallLayout's order. The
    /// comparison is exact: a difference in the last bit of one coordinate counts, since the worlds
    /// are meant to run identically.
    /// </summary>
    private static int Differing(List<Vector3> ours, List<Vector3> raw)
    {
        var count = 0;
        for (var i = 0; i < ours.Count; i++)
        {
            if (ours[i] != raw[i])
                count++;
        }
        return count;
    }

    /// <summary>The cluster's travel in one step: round a circle through the field, so that it keeps ploughing through the balls.</summary>
    private static Vector3 ClusterDelta(int step)
    {
        // Distance per step over radius gives the turn in radians. A full circle is about 188.5
        // units, or some 37.7 simulated seconds at speed 5.
        var angle = step * (ClusterSpeed * Dt / ClusterTurnRadius);
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ClusterSpeed * Dt);
    }

    private static IEnumerable<(Vector3 Position, Vector3 Velocity)> BallLayout()
    {
        // A fresh generator with a fixed seed gives both scenes the same balls. The order of the
        // Range calls is part of the layout. Height 0.5 is the ball's radius, so balls start
        // resting on the floor, whose top is at 0.
        var rng = new Rng(11);
        var reach = FieldHalfWidth - 2f;
        for (var i = 0; i < Balls; i++)
            yield return (new Vector3(rng.Range(-reach, reach), 0.5f, rng.Range(-reach, reach)), new Vector3(rng.Range(-3f, 3f), 0f, rng.Range(-3f, 3f)));
    }

    private static IEnumerable<(Vector3 Position, Vector3 Size)> StaticLayout()
    {
        // Walls are one unit thick with their inner faces at ±50; the extra two units of length
        // carry them to ±51 and close the corners.
        var length = 2f * FieldHalfWidth + 2f;
        yield return (new Vector3(-FieldHalfWidth - 0.5f, 1f, 0f), new Vector3(1f, 2f, length));
        yield return (new Vector3(FieldHalfWidth + 0.5f, 1f, 0f), new Vector3(1f, 2f, length));
        yield return (new Vector3(0f, 1f, -FieldHalfWidth - 0.5f), new Vector3(length, 2f, 1f));
        yield return (new Vector3(0f, 1f, FieldHalfWidth + 0.5f), new Vector3(length, 2f, 1f));
        var rng = new Rng(5);
        var reach = FieldHalfWidth - 5f;
        // Starts at 4 because the walls above already count towards the 50 obstacles.
        for (var i = 4; i < Obstacles; i++)
            yield return (new Vector3(rng.Range(-reach, reach), 1f, rng.Range(-reach, reach)), new Vector3(1f, 2f, 1f));
    }

    /// <summary>
    /// Centres are one unit apart, so unit boxes touch without a gap: columns run from x = -7 to 7
    /// and rows from z = -39.5 to -20.5. Shifting by the turn radius puts the middle of the cluster
    /// at z = -30, which makes the circle of ClusterDelta run round the field's centre.
    /// </summary>
    private static Vector3 ClusterCell(int column, int row) =>
        new(column - ClusterColumns / 2f + 0.5f, 0.5f, row - ClusterRows / 2f + 0.5f - ClusterTurnRadius);

    private sealed class ClusterSteering : Component
    {
        public List<RigidBody> Members { get; } = new();

        /// <summary>
        /// Has to be set before Advance runs, as it alone decides the direction of travel.
        /// </summary>
        public int Step { get; set; }

        public void Advance()
        {
            var delta = ClusterDelta(Step);
            // As the game does: the group root is carried forward and every member is moved towards its target.
            Transform.Position += new Vector3(0f, 0f, delta.Z);
            foreach (var member in Members)
                member.MovePosition(member.Position + delta);
        }

        /// <summary>
        /// Moves the cluster when the scene runs its whole physics step; for a layer-only step
        /// EngineScene calls Advance itself.
        /// </summary>
        protected internal override void OnPhysicsStep() => Advance();
    }

    /// <summary>
    /// Gives the engine's collision and trigger callbacks a receiver on the balls and cluster
    /// members, so that delivering them is part of the measured cost.
    /// </summary>
    private sealed class EntryCounter : Component
    {
        public int Entries { get; private set; }

        protected internal override void OnCollision(Collision collision) => Entries++;

        protected internal override void OnTriggerEnter(Collider other) => Entries++;
    }

    private sealed class EngineScene : IDisposable
    {
        private readonly Runtime _runtime;
        private readonly ClusterSteering _steering;
        private readonly List<EntryCounter> _counters = new();
        private readonly List<RigidBody> _balls = new();
        /// <summary>
        /// Negative until the first counted step has taken the baseline.
        /// </summary>
        private int _entriesAtStart = -1;

        public EngineScene(int threads)
        {
            var log = new Log();
            _runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, "assets") { PhysicsThreads = threads });
            ClusterSteering? steering = null;
            _runtime.Scenes.Register("PhysicsBench", scene => steering = Build(scene));
            // Loading runs Build, which hands back the steering through the captured local; the
            // field can only be set afterwards.
            _runtime.LoadNow("PhysicsBench");
            _steering = steering!;
        }

        /// <summary>
        /// Entries since the baseline, so it is meaningful only once StepCountingBytes has run.
        /// </summary>
        public int Entries
        {
            get
            {
                var total = 0;
                foreach (var c in _counters)
                    total += c.Entries;
                return total - _entriesAtStart;
            }
        }

        public List<Vector3> BallPositions => _balls.ConvertAll(b => b.Position);

        public void Step(int step, bool wholeScene)
        {
            _steering.Step = step;
            if (wholeScene)
            {
                // The scene's step calls Advance through OnPhysicsStep, so returning here keeps
                // the cluster from being moved twice.
                _runtime.Scene.RunPhysicsSteps(Dt);
                return;
            }
            _steering.Advance();
            _runtime.Scene.Physics.Step(Dt);
        }

        public long StepCountingBytes(int step, bool wholeScene)
        {
            if (_entriesAtStart < 0)
            {
                // Entries subtracts this field, so it must be zero while the baseline is read:
                // with -1 still in it, 40 warm-up entries would be taken as 41. Doing this before
                // the byte reading keeps it out of the count.
                _entriesAtStart = 0;
                _entriesAtStart = Entries;
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(step, wholeScene);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public void Dispose() => _runtime.Dispose();

        /// <summary>
        /// Sets up floor, obstacles, balls and cluster in the same order as RawScene's constructor.
        /// </summary>
        private ClusterSteering Build(Scene scene)
        {
            Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            foreach (var (position, size) in StaticLayout())
                Box(scene, "Obstacle", position, size);
            foreach (var (position, velocity) in BallLayout())
            {
                var o = new SceneObject(scene, "Ball");
                o.Transform.Position = position;
                // Keeps the collider's default size; the comparison relies on it matching
                // RawScene's radius of 0.5.
                o.AddComponent<SphereCollider>();
                _counters.Add(o.AddComponent<EntryCounter>());
                var rb = o.AddComponent<RigidBody>();
                rb.Velocity = velocity;
                _balls.Add(rb);
            }
            var root = new SceneObject(scene, "Group");
            var steering = root.AddComponent<ClusterSteering>();
            for (var column = 0; column < ClusterColumns; column++)
            {
                for (var row = 0; row < ClusterRows; row++)
                {
                    var member = new SceneObject(scene, "Member");
                    member.Transform.SetParent(root.Transform);
                    member.Transform.Position = ClusterCell(column, row);
                    member.AddComponent<BoxCollider>();
                    _counters.Add(member.AddComponent<EntryCounter>());
                    var rb = member.AddComponent<RigidBody>();
                    rb.IsKinematic = true;
                    rb.UseGravity = false;
                    steering.Members.Add(rb);
                }
            }
            return steering;
        }

        /// <summary>
        /// Adds a collider without a RigidBody; RawScene's counterpart is a body with static
        /// motion.
        /// </summary>
        private static void Box(Scene scene, string name, Vector3 position, Vector3 size)
        {
            var o = new SceneObject(scene, name);
            o.Transform.Position = position;
            o.AddComponent<BoxCollider>().Size = size;
        }
    }

    private sealed class RawScene : IDisposable
    {
        private readonly World _world = new() { SolveMode = SolveMode.Deterministic };
        private readonly List<JBody> _members = new();
        private readonly List<JBody> _balls = new();
        private readonly int _threads;

        public RawScene(int threads)
        {
            _threads = threads;
            Body(new Vector3(0f, -0.5f, 0f), new BoxShape(200f, 1f, 200f), MotionType.Static);
            foreach (var (position, size) in StaticLayout())
                Body(position, new BoxShape(size), MotionType.Static);
            foreach (var (position, velocity) in BallLayout())
            {
                var ball = Body(position, new SphereShape(0.5f), MotionType.Dynamic);
                // Works out the inertia for mass 1 from the attached shapes, so it has to come
                // after Body has added the sphere.
                ball.SetMassInertia(1f);
                ball.Damping = (0f, AngularDamping);
                ball.Velocity = velocity;
                _balls.Add(ball);
            }
            for (var column = 0; column < ClusterColumns; column++)
            {
                for (var row = 0; row < ClusterRows; row++)
                {
                    var member = Body(ClusterCell(column, row), new BoxShape(1f), MotionType.Kinematic);
                    member.AffectedByGravity = false;
                    // Keeps the library from putting cluster members to sleep.
                    member.DeactivationTime = TimeSpan.MaxValue;
                    _members.Add(member);
                }
            }
        }

        public List<Vector3> BallPositions => _balls.ConvertAll(b => (Vector3)b.Position);

        public long StepCountingBytes(int step)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(step);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public void Step(int step)
        {
            var delta = ClusterDelta(step);
            foreach (var member in _members)
            {
                // The same move-to-position the engine layer makes of a kinematic move.
                Vector3 position = member.Position;
                // Not to be shortened to delta / Dt: adding and subtracting the position rounds
                // the result, by up to millionths of a unit at coordinates near 39. Without the
                // same rounding as the engine layer the two worlds would drift apart and Differing
                // would count it.
                member.Velocity = (position + delta - position) / Dt;
            }
            // The same pool and thread count as the engine's world, under the same lock.
            SharedWorkers.Step(_world, Dt, SharedWorkers.Plan(_world, _threads));
        }

        public void Dispose() => _world.Dispose();

        /// <summary>
        /// Creates a body with its shape and motion type; callers then set mass, damping or
        /// velocity on the one returned.
        /// </summary>
        private JBody Body(Vector3 position, RigidBodyShape shape, MotionType motion)
        {
            var body = _world.CreateRigidBody();
            body.Position = position;
            body.AddShape(shape);
            body.MotionType = motion;
            return body;
        }
    }
}
