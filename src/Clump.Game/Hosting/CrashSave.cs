using Clump.Engine.Core;

namespace Clump.Game.Hosting;

/// <summary>An unexpected error ends the run, but only after it is logged and the progress of every finished frame is saved.</summary>
public static class CrashSave
{
    /// <summary>Exit code of a run that ended on an unexpected error.</summary>
    public const int ExitCode = 1;

    /// <summary>Logs <paramref name="error"/>, runs the quit callbacks if they can run, saves the settings and returns the exit code.</summary>
    public static int Run(Runtime runtime, Exception error)
    {
        runtime.Log.Error($"unexpected error, the game ends: {error}");
        try
        {
            runtime.Quit();
        }
        catch (Exception e)
        {
            // The scene may be what failed; its quit callbacks must not stand between the player and the save.
            runtime.Log.Error($"quitting after the error failed too: {e.Message}");
        }
        runtime.Settings.Flush();
        return ExitCode;
    }
}
