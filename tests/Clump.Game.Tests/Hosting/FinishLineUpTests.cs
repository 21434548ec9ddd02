using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public class FinishLineUpTests
{
    // Ten one-ball blocks side by side from x -9.5 to -0.5; a hole 10.5 wide.
    private static readonly (float X, int Balls)[] EvenRow = [.. Enumerable.Range(0, 10).Select(i => (-9.5f + i, 1))];

    [Fact]
    public void An_even_group_narrower_than_the_hole_stays_on_its_middle()
    {
        (float, int)[] narrow = [(-1f, 1), (0f, 1), (1f, 1)];

        Assert.Equal(0f, FinishLineUp.Offset(narrow, 0f, 5.25f));
        Assert.Equal(0f, FinishLineUp.Offset(EvenRow, -5f, 5.25f));
    }

    [Fact]
    public void A_group_heavy_on_one_side_puts_its_heavy_side_over_the_hole()
    {
        // The three blocks at the right end are worth three balls each.
        var heavy = EvenRow.Select(m => m.X > -3f ? (m.X, 3) : m).ToArray();

        var offset = FinishLineUp.Offset(heavy, -5f, 3f);

        // Standing off its middle by this much, the group has its right end over the hole's middle.
        Assert.True(offset < -1f, $"offset {offset}");
        var over = heavy.Where(m => MathF.Abs(m.X - (-5f - offset)) <= 2.5f).Sum(m => m.Item2);
        var centred = heavy.Where(m => MathF.Abs(m.X - (-5f)) <= 2.5f).Sum(m => m.Item2);
        Assert.True(over > centred, $"{over} balls over the hole against {centred} when centred");
    }

    [Fact]
    public void No_blocks_no_offset() => Assert.Equal(0f, FinishLineUp.Offset([], 3f, 5f));
}
