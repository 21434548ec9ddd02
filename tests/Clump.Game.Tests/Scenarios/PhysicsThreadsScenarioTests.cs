using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

public class PhysicsThreadsScenarioTests
{
    // Far enough into stage one to cover the run, the goal line and the finish balls rolling into the hole.
    private const int Frames = 2400;

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 4)]
    [InlineData(2, 7)]
    public void Runs_on_different_physics_thread_counts_end_in_identical_reports(int threadsA, int threadsB)
    {
        using var a = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = Frames, Seed = 3, PhysicsThreads = threadsA });
        using var b = HeadlessRun.Start(new GameOptions { Autoplay = true, Frames = Frames, Seed = 3, PhysicsThreads = threadsB });

        Assert.Equal(a.Root.GetProperty("stages").GetRawText(), b.Root.GetProperty("stages").GetRawText());
        Assert.Equal(a.Root.GetProperty("settings").GetRawText(), b.Root.GetProperty("settings").GetRawText());
        Assert.Equal(a.Root.GetProperty("sceneDigest").GetString(), b.Root.GetProperty("sceneDigest").GetString());
    }
}
