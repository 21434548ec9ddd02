/*
 * Checks that the desktop analytics client writes progression events as JSON lines to
 * analytics.jsonl in a given folder. Each test sends events to a client and then reads either the
 * file or the shared log. Field parses one line and pulls out a single property for comparison.
 */
using System.Text.Json;
using Clump.Engine.Core;
using Clump.Engine.Tests.Storage;
using Clump.Services.Analytics;

namespace Clump.Engine.Tests.Services;

public sealed class DesktopGameAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_progression_event_appends_one_json_line_in_order()
    {
        var analytics = new DesktopGameAnalytics(_folder.Path, _log);
        analytics.Initialize();

        analytics.AddProgressionEvent(ProgressionStatus.Start, "7");
        analytics.AddProgressionEvent(ProgressionStatus.Fail, "7");
        analytics.AddProgressionEvent(ProgressionStatus.Complete, "7");

        // No flush or dispose comes before this read, so each event must reach the disk during its
        // own call.
        var lines = File.ReadAllLines(_folder.File("analytics.jsonl"));
        Assert.Equal(new[] { "Start", "Fail", "Complete" }, lines.Select(l => Field(l, "status")));
        Assert.All(lines, l => Assert.Equal("7", Field(l, "progression")));
        Assert.All(lines, l => Assert.Equal("progression", Field(l, "event")));
    }

    [Fact]
    public void A_new_client_on_the_same_folder_appends_to_the_file()
    {
        // Neither client calls Initialize here, so events must be written without it.
        new DesktopGameAnalytics(_folder.Path, _log).AddProgressionEvent(ProgressionStatus.Start, "1");
        new DesktopGameAnalytics(_folder.Path, _log).AddProgressionEvent(ProgressionStatus.Start, "2");

        var lines = File.ReadAllLines(_folder.File("analytics.jsonl"));

        Assert.Equal(new[] { "1", "2" }, lines.Select(l => Field(l, "progression")));
    }

    [Fact]
    public void An_unwritable_file_drops_events_and_says_so_once()
    {
        var blocker = _folder.File("occupied");
        // A plain file sits where the folder is expected, so analytics.jsonl cannot be created
        // beneath it.
        File.WriteAllText(blocker, "a file where the folder should be");
        var analytics = new DesktopGameAnalytics(blocker, _log);

        analytics.AddProgressionEvent(ProgressionStatus.Start, "3");
        analytics.AddProgressionEvent(ProgressionStatus.Fail, "3");

        // Two events fail but Single accepts just one log line, so a warning per event would break
        // this.
        Assert.Contains("analytics.jsonl", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// GetProperty throws when the property is missing, so an incomplete line fails the test
    /// instead of comparing as null.
    /// </summary>
    private static string? Field(string line, string name)
    {
        using var document = JsonDocument.Parse(line);
        return document.RootElement.GetProperty(name).GetString();
    }
}
