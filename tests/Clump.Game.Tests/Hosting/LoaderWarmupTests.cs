/*
 * Checks that a warm-up over an unreadable first stage completes normally instead of failing its
 * task.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public class LoaderWarmupTests
{
    [Theory]
    [InlineData("missing")]
    [InlineData("malformed")]
    public async Task A_first_stage_that_cannot_be_loaded_ends_the_warm_up_quietly(string kind)
    {
        using var assets = new StageAssets();
        // The "missing" case writes nothing; this one leaves JSON cut off mid-object.
        if (kind == "malformed")
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(assets.Root, "StageData")).FullName, "StageData_1.json"), "{ \"type\": ");

        var warmup = LoaderWarmup.Start(assets.Root);
        await warmup;

        Assert.True(warmup.IsCompletedSuccessfully);
    }
}
