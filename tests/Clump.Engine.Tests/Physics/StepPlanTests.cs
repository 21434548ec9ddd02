using Clump.Engine.Physics;

namespace Clump.Engine.Tests.Physics;

public class StepPlanTests
{
    // Asked threads are taken as they are; the machine's choice keeps a stage's world on the frame's own thread and
    // hands only a far larger one to at most four workers. A finish of several hundred balls solves with fewer passes.
    [Theory]
    [InlineData(0, 130, 16, 0, 6, 4)]
    [InlineData(0, 319, 16, 0, 6, 4)]
    [InlineData(0, 320, 16, 0, 3, 1)]
    [InlineData(0, 2499, 16, 0, 3, 1)]
    [InlineData(0, 2500, 16, 4, 3, 1)]
    [InlineData(0, 5000, 2, 2, 3, 1)]
    [InlineData(1, 5000, 16, 0, 3, 1)]
    [InlineData(3, 10, 16, 3, 6, 4)]
    public void The_plan_follows_the_asked_threads_and_the_awake_bodies(int threads, int active, int machine, int workers, int solver, int relaxation)
    {
        Assert.Equal(new StepPlan(workers, solver, relaxation), StepPlan.For(threads, active, machine));
    }
}
