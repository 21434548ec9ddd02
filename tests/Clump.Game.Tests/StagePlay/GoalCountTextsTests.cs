/*
 * Checks that GoalCountTexts writes "count/goal" for prepared and unprepared pairs alike and hands
 * out the same string object when a prepared pair is asked for again.
 */
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.StagePlay;

public class GoalCountTextsTests
{
    [Theory]
    [InlineData(0, 5, "0/5")]
    [InlineData(7, 5, "7/5")]
    [InlineData(1234, 40, "1234/40")]
    [InlineData(-1, 5, "-1/5")]
    public void Texts_read_count_slash_goal(int count, int goal, string text)
    {
        var texts = new GoalCountTexts();
        texts.Prepare(3, goal);

        Assert.Equal(text, texts.Text(count, goal));
    }

    [Fact]
    public void A_prepared_text_is_handed_out_again_and_a_new_goal_gets_its_own_texts()
    {
        var texts = new GoalCountTexts();
        texts.Prepare(10, 5);
        var first = texts.Text(4, 5);

        Assert.Same(first, texts.Text(4, 5));
        // Goal 8 was not prepared, and asking for it must not disturb the texts of goal 5.
        Assert.Equal("4/8", texts.Text(4, 8));
        Assert.Equal("4/5", texts.Text(4, 5));
    }
}
