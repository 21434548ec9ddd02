/*
 * Checks the two decisions around the window test's child process: how its exit code is judged,
 * and when a refused window is asked for again. No process is started here, as exit codes and
 * outcomes are fed in as plain data.
 */
namespace Clump.Engine.Tests.Rendering;

public class WindowChildTests
{
    /// <summary>
    /// 139 and 134 are 128 plus the signal numbers 11 and 6, the Unix way of reporting a process
    /// killed by a signal. The same 139 turns from Refused to Failed once the window has opened.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Drawn")]
    [InlineData(139, false, "Refused")]
    [InlineData(134, false, "Refused")]
    [InlineData(139, true, "Failed")]
    [InlineData(1, false, "Failed")]
    [InlineData(1, true, "Failed")]
    public void Only_a_signal_before_the_window_opened_counts_as_the_display_refusing(int exitCode, bool opened, string expected)
    {
        Assert.Equal(Enum.Parse<WindowOutcome>(expected), WindowChild.Classify(exitCode, opened));
    }

    // Each sequence is followed by a success, so asking once too often shows as the wrong outcome.
    [Theory]
    [InlineData("Drawn", "Drawn", 1)]
    [InlineData("Refused Drawn", "Drawn", 2)]
    [InlineData("Refused Refused Refused", "Refused", 3)]
    [InlineData("Refused Failed", "Failed", 2)]
    [InlineData("Failed", "Failed", 1)]
    [InlineData("Hung", "Hung", 1)]
    public void A_refused_window_is_asked_for_again_up_to_three_times_and_nothing_else_is(string outcomes, string expected, int asks)
    {
        var queue = new Queue<WindowOutcome>(outcomes.Split(' ').Select(Enum.Parse<WindowOutcome>).Append(WindowOutcome.Drawn));
        var asked = 0;
        var result = WindowChild.Run(() =>
        {
            asked++;
            return new WindowAttempt(queue.Dequeue(), "");
        });
        // The count matters beside the outcome: in the "Drawn" row a needless second ask would
        // also return Drawn.
        Assert.Equal((Enum.Parse<WindowOutcome>(expected), asks), (result.Outcome, asked));
    }
}
