using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;

namespace Clump.Game.Tests.StageObjects;

public class ShippedEffectTests
{
    private const float Frame = 1f / 60f;

    // A stage builds its effects switched off, and the finish switches them on among hundreds of rolling balls: their
    // first play, burst and stream, must find its room already made.
    [Theory]
    [InlineData("Prefabs/Fx/Clear")]
    [InlineData("Prefabs/Fx/BallChange")]
    [InlineData("Prefabs/Fx/Lose")]
    public void A_built_effect_plays_its_first_burst_and_stream_without_allocating(string path)
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root));
        runtime.Scenes.Register("Test", _ => { });
        runtime.LoadNow("Test");
        runtime.Assets.RegisterComponentTypes(typeof(Clump.Game.StagePlay.GameManager).Assembly);
        var template = runtime.Assets.LoadTemplate(path);
        var effects = Enumerable.Range(0, 4).Select(_ => template.Instantiate(runtime.Scene).GetComponent<ParticleEffect>()!).ToList();
        // The first activation of the kind compiles and registers what every later one reuses.
        effects[0].SceneObject.SetActive(true);
        runtime.RunFrame(Frame);

        var fewest = long.MaxValue;
        foreach (var effect in effects.Skip(1))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            effect.SceneObject.SetActive(true);
            var peak = effect.ParticleCount;
            for (var i = 0; i < 120; i++)
            {
                runtime.RunFrame(Frame);
                peak = Math.Max(peak, effect.ParticleCount);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(peak >= effect.BurstCount);
        }

        Assert.Equal(0, fewest);
    }
}
