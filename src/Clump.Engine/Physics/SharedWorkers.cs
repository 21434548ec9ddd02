using Jitter2;
using WorkerPool = Jitter2.Parallelization.ThreadPool;

namespace Clump.Engine.Physics;

/// <summary>
/// The physics library keeps one pool of worker threads for the whole process, so worlds (several runtimes side by
/// side in tests and benchmarks) are made, stepped and released one at a time, each with its own thread count.
/// </summary>
internal static class SharedWorkers
{
    private static readonly Lock Gate = new();

    /// <summary>Makes a world under the pool's lock.</summary>
    public static World Make(Func<World> make)
    {
        lock (Gate)
            return make();
    }

    /// <summary>The plan for the next step of <paramref name="world"/> with <paramref name="threads"/> asked for (0: the machine's choice).</summary>
    public static StepPlan Plan(World world, int threads) =>
        StepPlan.For(threads, world.RigidBodies.ActiveCount, WorkerPool.ThreadCountSuggestion);

    /// <summary>Steps <paramref name="world"/> as <paramref name="plan"/> says. Deterministic mode gives the same bits for every thread count.</summary>
    public static void Step(World world, float dt, StepPlan plan)
    {
        lock (Gate)
        {
            var iterations = (plan.SolverIterations, plan.RelaxationIterations);
            if (world.SolverIterations != iterations)
                world.SolverIterations = iterations;
            PairPruning.Sweep(world);
            if (plan.Workers == 0)
            {
                world.Step(dt, false);
                return;
            }
            var pool = WorkerPool.Instance;
            if (pool.ThreadCount != plan.Workers)
                pool.ChangeThreadCount(plan.Workers);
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
