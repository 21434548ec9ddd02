using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public class CodeWarmupTests
{
    [Fact]
    public async Task The_warm_up_gets_through_every_method_of_the_game_the_engine_and_the_services()
    {
        // A method the compiler refuses ahead of time must not end the warm-up for the rest.
        await CodeWarmup.Start().WaitAsync(TimeSpan.FromMinutes(2));
    }
}
