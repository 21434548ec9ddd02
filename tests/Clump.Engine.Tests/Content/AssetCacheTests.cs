/*
 * Checks which cached assets a scene change releases: those loaded during the ending scene stay,
 * and the rest are dropped.
 */
namespace Clump.Engine.Tests.Content;

public class AssetCacheTests
{
    [Fact]
    public void A_scene_change_lets_go_of_the_assets_the_ending_scene_did_not_use_and_keeps_the_ones_it_did()
    {
        using var folder = new AssetFolder();
        for (var i = 1; i <= 3; i++)
            folder.Write($"StageData/Stage_{i}", """{ "type": "SampleData", "fields": { "Title": "stage" } }""");
        folder.Write("Prefabs/Piece", """{ "type": "Template", "root": { "name": "Piece" } }""");
        using var t = TestRuntime.Start(assetRoot: folder.Root);
        var assets = t.Runtime.Assets;

        // In round 2 the cache holds Piece, Stage_1 and Stage_2 just before the change. Nothing
        // asked for Stage_1 during that scene, so two entries remain.
        for (var i = 1; i <= 3; i++)
        {
            var piece = assets.LoadTemplate("Prefabs/Piece");
            var stage = assets.Load<SampleData>($"StageData/Stage_{i}");
            Assert.Same(stage, assets.Load<SampleData>($"StageData/Stage_{i}"));
            t.Runtime.LoadNow(TestRuntime.SceneName);
            Assert.Same(piece, assets.LoadTemplate("Prefabs/Piece"));
            Assert.Equal(2, assets.CachedCount);
        }
        // Stage_3 and Piece were both requested since the last change, so they survive the first
        // LoadNow. Nothing requests them before the second, which empties the cache.
        var last = assets.Load<SampleData>("StageData/Stage_3");
        t.Runtime.LoadNow(TestRuntime.SceneName);
        t.Runtime.LoadNow(TestRuntime.SceneName);

        Assert.Equal(0, assets.CachedCount);
        Assert.NotSame(last, assets.Load<SampleData>("StageData/Stage_3"));
    }
}
