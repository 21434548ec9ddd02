using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Data;

namespace Clump.Game.Tests.StagePlay;

public class ComplimentTests
{
    [Fact]
    public void A_compliment_bounces_in_in_the_theme_colour_holds_shrinks_away_and_the_next_says_something_else()
    {
        // With a goal of one, the single lead block is already past half the goal when play starts.
        using var f = GameFixture.Start(FinishStage.Write(goal: 1));
        var colour = new Rgba(0.1f, 0.6f, 0.3f);
        f.Game.CurrentMaterialData = new Materials { sizeUpTextColor = colour };
        var banner = f.Ui.sizeUpLabelObject!;
        Assert.Equal(Vector3.Zero, banner.Transform.LocalScale);

        f.Tap();
        var first = banner.Text;

        Assert.True(f.Game.showCompleMent);
        Assert.Contains(banner.Text, f.Ui.localizationController!.localData!.m_clearTextList);
        Assert.Equal(f.Ui.localizationController!.localData.m_clearTextList.IndexOf(banner.Text), f.Game.nCompleteIndex);
        Assert.Equal(colour, banner.Color);
        f.Seconds(1.02f);
        Near.Equal(Vector3.One, banner.Transform.LocalScale);
        f.Seconds(0.36f);
        Near.Equal(Vector3.Zero, banner.Transform.LocalScale);
        Assert.Equal(1, f.Game.nComplementCount);

        // The goal is reached too, so the second compliment follows at once, with another text.
        f.Seconds(0.3f);
        Assert.Equal(2, f.Game.nComplementCount);
        Assert.NotEqual(first, banner.Text);
    }
}
