using System.Text.Json;
using Clump.Game.Hosting;

namespace Clump.Game.Tests.Scenarios;

/// <summary>Runs the whole game in-process the way the command line does, in a throw-away data folder, and reads its report.</summary>
public sealed class HeadlessRun : IDisposable
{
    /// <summary>
    /// The game must have finished before this runs, because the report is read at once and a
    /// missing file throws.
    /// </summary>
    private HeadlessRun(string folder, int exitCode)
    {
        Folder = folder;
        ExitCode = exitCode;
        Report = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "report.json")));
    }

    public string Folder { get; }

    public int ExitCode { get; }

    public JsonDocument Report { get; }

    /// <summary>
    /// Elements taken from here belong to Report and can't be read after Dispose, so tests keep the
    /// run in a using declaration.
    /// </summary>
    public JsonElement Root => Report.RootElement;

    /// <summary>Runs the game; <paramref name="prepare"/> may put files into the data folder first.</summary>
    public static HeadlessRun Start(GameOptions options, Action<string>? prepare = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "clump-scenario-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        prepare?.Invoke(folder);
        var exit = new GameHost(options with
        {
            Headless = true,
            DataDir = folder,
            ReportPath = Path.Combine(folder, "report.json"),
        }).Run();
        return new HeadlessRun(folder, exit);
    }

    public void Dispose()
    {
        Report.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
