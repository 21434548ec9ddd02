/*
 * Starts stage one twice from scratch and compares where the clouds stand, after checking in each
 * layout that they keep clear of the course and reach far enough along it.
 */
using Clump.Engine.Rendering;

namespace Clump.Game.Tests.Scenes;

public class SkyBuilderTests
{
    [Fact]
    public void Clouds_line_the_whole_course_outside_its_walls_and_the_same_in_every_run()
    {
        List<string> Layout()
        {
            var assets = new StageAssets();
            assets.Standard();
            assets.Stage("StageData/StageData_1");
            using var f = GameFixture.Start(assets);
            var puffs = f.Runtime.Scene.Objects.Where(o => o.Name == "Puff").Select(o => o.GetComponent<MeshRenderer>()!.Bounds).ToList();
            Assert.NotEmpty(puffs);
            // The whole box must lie beyond one wall, so a cloud centred outside that still
            // reaches in fails.
            Assert.All(puffs, b => Assert.True(b.Min.X > 11.5f || b.Max.X < -11.5f, $"a cloud reaches into the course: {b.Min}..{b.Max}"));
            Assert.Contains(puffs, b => b.Center.X < 0f);
            Assert.Contains(puffs, b => b.Center.X > 0f);
            Assert.True(puffs.Max(b => b.Center.Z) > 1000f, "the clouds stop before the longest courses end");
            // The centres stay in scene order, so the order of creation has to repeat as well.
            return puffs.Select(b => b.Center.ToString()).ToList();
        }

        Assert.Equal(Layout(), Layout());
    }
}
