using System.Diagnostics;
using System.Text;

namespace Clump.Engine.Tests.Rendering;

/// <summary>How one run of the window child ended.</summary>
internal enum WindowOutcome
{
    /// <summary>It drew its frames and wrote its report.</summary>
    Drawn,

    /// <summary>It was killed by a signal before its window opened: the display turned the window away.</summary>
    Refused,

    /// <summary>It ended with an error, or crashed after its window was open.</summary>
    Failed,

    /// <summary>It ran past the watchdog and was stopped.</summary>
    Hung,
}

/// <summary>One run of the window child: how it ended and what it printed.</summary>
internal sealed record WindowAttempt(WindowOutcome Outcome, string Output);

/// <summary>
/// Runs the window test's scene in a child process, so that a GL driver crashing while the window opens ends only
/// the child, never the test host with every other test in it.
/// </summary>
internal static class WindowChild
{
    public const int MaxAttempts = 3;

    public static readonly TimeSpan Watchdog = TimeSpan.FromMinutes(3);

    /// <summary>Asks until the child draws, fails or hangs; a refused window is asked for again, at most <see cref="MaxAttempts"/> times in all.</summary>
    public static WindowAttempt Run(Func<WindowAttempt> attempt)
    {
        var result = attempt();
        for (var i = 1; i < MaxAttempts && result.Outcome == WindowOutcome.Refused; i++)
            result = attempt();
        return result;
    }

    /// <summary>Exit codes above 128 are a signal's (128 + its number); before the window opened, that is the display refusing.</summary>
    public static WindowOutcome Classify(int exitCode, bool windowOpened) => exitCode switch
    {
        0 => WindowOutcome.Drawn,
        > 128 when !windowOpened => WindowOutcome.Refused,
        _ => WindowOutcome.Failed,
    };

    /// <summary>Runs the scene once in a child: `dotnet exec` of this test assembly with the window verb.</summary>
    public static WindowAttempt Start(string assetsRoot, string screenshotPath, string reportPath)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "exec", typeof(WindowChild).Assembly.Location, WindowSceneProgram.Verb, assetsRoot, screenshotPath, reportPath })
            info.ArgumentList.Add(argument);
        var output = new StringBuilder();
        var opened = false;
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, e) =>
        {
            lock (output)
            {
                opened |= e.Data == WindowScene.OpenedLine;
                output.AppendLine(e.Data);
            }
        };
        child.ErrorDataReceived += (_, e) =>
        {
            lock (output)
                output.AppendLine(e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(Watchdog))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            lock (output)
                return new WindowAttempt(WindowOutcome.Hung, Tail(output));
        }
        // The parameterless wait also drains both pipes.
        child.WaitForExit();
        lock (output)
            return new WindowAttempt(Classify(child.ExitCode, opened), $"exit code {child.ExitCode}\n{Tail(output)}");
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";

    private static string Tail(StringBuilder output)
    {
        const int Keep = 4000;
        return output.Length <= Keep ? output.ToString() : "…" + output.ToString(output.Length - Keep, Keep);
    }
}
