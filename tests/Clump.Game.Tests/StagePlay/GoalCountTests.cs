/*
 * Checks how the hole label answers to balls dropping in, by calling GoalInBallFunc directly
 * instead of rolling balls. Start loads a course with goal 5 and puts the label in the theme
 * colour, lowered and shrunk. The tests then bring the count to, below or past 5 and step the
 * clock to see what happens to the text, colour, height and scale.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Data;

namespace Clump.Game.Tests.StagePlay;

public class GoalCountTests
{
    private static readonly Rgba Theme = new(0.2f, 0.3f, 0.9f);

    private static GameFixture Start()
    {
        var f = GameFixture.Start(FinishStage.Write(goal: 5));
        f.Game.CurrentMaterialData = new Materials { sizeUpTextColor = Theme };
        var label = f.Ui.m_CountText!;
        label.Color = Theme;
        // Lowered and shrunk, so that the pop is seen to lift and grow it.
        label.Transform.LocalPosition = label.Transform.LocalPosition with { Y = -40f };
        label.Transform.LocalScale = new Vector3(0.7f);
        return f;
    }

    [Fact]
    public void Each_ball_in_the_hole_raises_the_count_on_the_hole_label()
    {
        using var f = Start();

        f.Game.GoalInBallFunc();
        f.Game.GoalInBallFunc();

        Assert.Equal(2, f.Game.GoalInBlockCount);
        Assert.Equal("2/5", f.Ui.m_CountText!.Text);
        Assert.Equal("2/5", f.Ui.m_StartCountText!.Text);
    }

    [Fact]
    public void Reaching_the_goal_count_exactly_pops_the_label_white_then_back_to_the_theme_colour()
    {
        using var f = Start();
        var label = f.Ui.m_CountText!;
        // Four balls leave the count one short of 5, so the five steps that follow must show no
        // pop.
        for (var i = 0; i < 4; i++)
            f.Game.GoalInBallFunc();
        f.Step(5);
        Assert.Equal(Theme, label.Color);
        Assert.Equal(-40f, label.Transform.LocalPosition.Y);

        f.Game.GoalInBallFunc();
        // White is there before any step, so the pop begins inside the call that takes the count
        // from 4 to 5.
        Assert.Equal(Rgba.White, label.Color);
        f.Step(3);
        Assert.Equal(Rgba.White, label.Color);
        // The hop lasts 0.1 s; the colour comes back with its end.
        f.Step(5);

        Assert.Equal(0f, label.Transform.LocalPosition.Y, 3);
        Assert.Equal(Theme, label.Color);
        f.Seconds(0.3f);
        Near.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void Balls_past_the_goal_count_raise_the_count_without_another_pop()
    {
        using var f = Start();
        var label = f.Ui.m_CountText!;
        for (var i = 0; i < 5; i++)
            f.Game.GoalInBallFunc();
        // Lets the pop of the fifth ball run out first, so that the lowered height set next could
        // only be changed by a second pop.
        f.Seconds(0.5f);
        label.Transform.LocalPosition = label.Transform.LocalPosition with { Y = -40f };

        f.Game.GoalInBallFunc();
        f.Seconds(0.5f);

        Assert.Equal("6/5", label.Text);
        Assert.Equal(Theme, label.Color);
        Assert.Equal(-40f, label.Transform.LocalPosition.Y);
    }
}
