namespace Clump.Engine.Tests.Rendering;

/// <summary>The test assembly's own entry: `--window-scene ASSETS SCREENSHOT REPORT` runs the window test's scene in this process.</summary>
internal static class WindowSceneProgram
{
    public const string Verb = "--window-scene";

    public static int Main(string[] args)
    {
        if (args is [Verb, var assets, var screenshot, var report])
            return WindowScene.Run(assets, screenshot, report);
        Console.Error.WriteLine($"usage: dotnet exec Clump.Engine.Tests.dll {Verb} ASSETS SCREENSHOT REPORT");
        return 2;
    }
}
