/*
 * Checks which messages reach the console with and without the verbose setting, while the log file
 * and the lines kept in memory receive all four either way.
 */
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

public class LogConsoleTests
{
    [Theory]
    [InlineData(false, "[info] startup|[warn] careful|[error] broken")]
    [InlineData(true, "[info] startup|[info] ordinary|[warn] careful|[error] broken")]
    public void The_console_shows_warnings_errors_and_the_startup_line_and_everything_when_verbose(bool verbose, string expected)
    {
        var console = new StringWriter();
        var file = Path.Combine(Path.GetTempPath(), $"clump-log-{Guid.NewGuid():N}.log");
        var log = new Log(console, consoleShowsInfo: verbose);
        log.AttachFile(file);

        log.Announce("startup");
        log.Info("ordinary");
        log.Warning("careful");
        log.Error("broken");
        // The log is closed before the file is read and deleted, as an open writer could still
        // hold lines back or keep the file locked.
        log.Close();

        Assert.Equal(expected, string.Join("|", console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(4, File.ReadAllLines(file).Length);
        Assert.Equal(4, log.Lines.Count);
        File.Delete(file);
    }
}
