/*
 * Checks the guard that starts the game as a child copy and reacts to how it ends. Decide is
 * driven by scripted attempts, so its retry rule is tested without processes; Launch is driven by
 * real shell scripts, so these cases need /bin/sh.
 */
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Hosting;

public class WindowGuardTests
{
    /// <summary>
    /// An attempt pairs an exit code with whether the window opened. Codes 139 and 134 without a
    /// window lead to another copy, three at most; 1 and 2 are passed on at once.
    /// </summary>
    public static TheoryData<(int, bool)[], int, int, bool> Outcomes => new()
    {
        // Attempts the copies make, the exit code left with, how many copies ran, whether the message was given.
        { [(139, false), (0, true)], 0, 2, false },
        { [(139, false), (139, false), (139, false)], 1, 3, true },
        { [(134, false), (139, false), (143, true)], 143, 3, false },
        { [(2, false)], 2, 1, false },
        { [(139, true)], 139, 1, false },
        { [(1, false)], 1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_copy_that_crashed_before_its_window_opened_is_asked_again_then_the_message_is_given(
        (int, bool)[] attempts, int exit, int copies, bool message)
    {
        var made = 0;
        var error = new StringWriter();

        // One copy too many would index past the array and throw.
        var code = WindowGuard.Decide(() => attempts[made++], error);

        Assert.Equal(exit, code);
        Assert.Equal(copies, made);
        Assert.Equal(message ? WindowGuard.RefusedMessage : "", error.ToString().Trim());
    }

    /// <summary>
    /// The shell kills itself with SIGSEGV, number 11, which is reported as 128 + 11 = 139.
    /// </summary>
    [Theory]
    [InlineData("kill -SEGV $$", 139, false)]
    [InlineData("echo open > \"$CLUMP_WINDOW_MARK\"; kill -SEGV $$", 139, true)]
    [InlineData("exit 7", 7, false)]
    public void A_launched_copy_reports_its_exit_and_whether_it_marked_its_window_open(string script, int exit, bool opened)
    {
        var (code, marked) = WindowGuard.Launch("/bin/sh", ["-c", script]);

        Assert.Equal(exit, code);
        Assert.Equal(opened, marked);
    }
}
