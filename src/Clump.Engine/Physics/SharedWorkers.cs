using Jitter2;
using WorkerPool = Jitter2.Parallelization.ThreadPool;

namespace Clump.Engine.Physics;

/// <summary>
/// The physics library keeps one pool of worker threads for the whole process, so worlds (several runtimes side by
/// side in tests and benchmarks) are made, stepped and released one at a time, each with its own thread count.
/// </summary>
internal static class SharedWorkers
{
    // A world of a stage has about a thousand bodies: the step's phases are short, and past a few workers handing
    // them round costs more than sharing them saves (measured: 4 workers beat 15 at the finish).
    private const int MostByChoice = 4;

    // Handing a step's phases round the workers costs more than sharing them saves until a world is far larger than a
    // stage: measured at the finish, 600 and 1200 balls step faster on one thread than on four. The machine's choice
    // steps smaller worlds on the calling thread; deterministic mode gives the same bits either way.
    private const int WorkersFromActiveBodies = 2500;

    private static readonly Lock Gate = new();

    /// <summary>Makes a world under the pool's lock.</summary>
    public static World Make(Func<World> make)
    {
        lock (Gate)
            return make();
    }

    /// <summary>
    /// Steps <paramref name="world"/>: on the calling thread alone for one thread, else on the pool sized to
    /// <paramref name="threads"/> (0: the machine's choice, at most four workers, and only for a world with at least
    /// <see cref="WorkersFromActiveBodies"/> active bodies). Deterministic mode gives the same bits for every count.
    /// </summary>
    public static void Step(World world, float dt, int threads)
    {
        lock (Gate)
        {
            if (threads == 1 || (threads == 0 && world.RigidBodies.ActiveCount < WorkersFromActiveBodies))
            {
                world.Step(dt, false);
                return;
            }
            var wanted = threads > 1 ? threads : Math.Min(MostByChoice, WorkerPool.ThreadCountSuggestion);
            var pool = WorkerPool.Instance;
            if (pool.ThreadCount != wanted)
                pool.ChangeThreadCount(wanted);
            world.Step(dt, true);
        }
    }

    /// <summary>Releases a world under the pool's lock.</summary>
    public static void End(World world)
    {
        lock (Gate)
            world.Dispose();
    }
}
