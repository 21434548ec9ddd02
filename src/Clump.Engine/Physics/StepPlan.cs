namespace Clump.Engine.Physics;

/// <summary>How one physics step runs: on how many worker threads (0: the calling thread alone) and with how many solver passes.</summary>
internal readonly record struct StepPlan(int Workers, int SolverIterations, int RelaxationIterations)
{
    // A world of a stage has about a thousand bodies: the step's phases are short, and past a few workers handing
    // them round costs more than sharing them saves (measured: 4 workers beat 15 at the finish).
    private const int MostByChoice = 4;

    // Handing a step's phases round the workers costs more than sharing them saves until a world is far larger than a
    // stage: measured at the finish, 600 and 1200 balls step faster on one thread than on four. The machine's choice
    // steps smaller worlds on the calling thread; deterministic mode gives the same bits either way.
    private const int WorkersFromActiveBodies = 2500;

    // Play keeps at most a couple of hundred bodies awake; only a finish of several hundred balls rolling and piling
    // in the hole passes this. Balls held at their rolling speed and a loose pile settle as well with three passes and
    // one relaxation, and the solve is the largest share of such a step (measured at 600 balls: 1.45 -> 1.25 ms a
    // frame, p95 4.1 -> 3.3 ms). A finish of 300 balls keeps the library's default passes: fewer made it no faster.
    private const int FewerPassesFromActiveBodies = 320;

    /// <summary>
    /// The plan for a world with <paramref name="activeBodies"/> awake bodies when <paramref name="threads"/> are asked
    /// for (1: the calling thread; 0: the machine's choice, at most four workers of
    /// <paramref name="machineWorkers"/>, and only for a world with at least 2,500 active bodies).
    /// </summary>
    public static StepPlan For(int threads, int activeBodies, int machineWorkers)
    {
        var workers = threads switch
        {
            1 => 0,
            > 1 => threads,
            _ when activeBodies < WorkersFromActiveBodies => 0,
            _ => Math.Min(MostByChoice, machineWorkers),
        };
        return activeBodies < FewerPassesFromActiveBodies ? new StepPlan(workers, 6, 4) : new StepPlan(workers, 3, 1);
    }
}
