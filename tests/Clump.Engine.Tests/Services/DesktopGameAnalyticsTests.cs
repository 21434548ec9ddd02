/*
 * Checks the analytics client that appends each progression event as one JSON line to
 * analytics.jsonl. A temporary folder takes the file, and a hand-moved clock makes the timestamps
 * exact. The file is read while the client is still in use, so lines must be written out per event
 * and not held back until some closing step.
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
    public void Each_event_appends_one_json_line_with_time_event_stage_and_status_in_order()
    {
        var clock = new SteppedTime(new DateTimeOffset(2027, 1, 1, 16, 40, 54, 120, TimeSpan.Zero));
        var analytics = new DesktopGameAnalytics(_folder.Path, _log, clock);
        analytics.Initialize();

        analytics.AddProgressionEvent(ProgressionStatus.Start, "7");
        // Only this step moves the clock, so the second and third events share a timestamp and
        // their order rests on the order of the calls.
        clock.Now += TimeSpan.FromSeconds(2);
        analytics.AddProgressionEvent(ProgressionStatus.Fail, "7");
        analytics.AddProgressionEvent(ProgressionStatus.Complete, "123");

        // Whole lines are compared, which also fixes the field order, the milliseconds with a Z
        // for UTC, and the stage given as text but written as a number.
        Assert.Equal(
            new[]
            {
                """{"time":"2027-01-01T16:40:54.120Z","event":"progression","stage":7,"status":"Start"}""",
                """{"time":"2027-01-01T16:40:56.120Z","event":"progression","stage":7,"status":"Fail"}""",
                """{"time":"2027-01-01T16:40:56.120Z","event":"progression","stage":123,"status":"Complete"}""",
            },
            File.ReadAllLines(_folder.File("analytics.jsonl")));
    }

    [Fact]
    public void Each_line_is_on_disk_as_soon_as_the_event_is_sent_and_a_new_client_appends()
    {
        new DesktopGameAnalytics(_folder.Path, _log).AddProgressionEvent(ProgressionStatus.Start, "1");
        Assert.Single(File.ReadAllLines(_folder.File("analytics.jsonl")));

        // A second client on the same folder must add to the file and not start it afresh. Neither
        // client here calls Initialize, so sending has to work without it.
        new DesktopGameAnalytics(_folder.Path, _log).AddProgressionEvent(ProgressionStatus.Start, "2");

        var lines = File.ReadAllLines(_folder.File("analytics.jsonl"));
        Assert.Equal(new[] { 1, 2 }, lines.Select(l => Stage(l)));
    }

    [Fact]
    public void An_unwritable_file_drops_events_and_says_so_once()
    {
        // An ordinary file takes the place of the data folder, so no analytics.jsonl can be
        // created beneath it.
        var blocker = _folder.File("occupied");
        File.WriteAllText(blocker, "a file where the folder should be");
        var analytics = new DesktopGameAnalytics(blocker, _log);

        analytics.AddProgressionEvent(ProgressionStatus.Start, "3");
        analytics.AddProgressionEvent(ProgressionStatus.Fail, "3");

        // Two events are lost but a single log line is allowed, and neither call may throw into
        // the game.
        Assert.Contains("analytics.jsonl", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// GetInt32 throws if the stage was written as a string, so reading it checks the type as well.
    /// </summary>
    private static int Stage(string line)
    {
        using var document = JsonDocument.Parse(line);
        return document.RootElement.GetProperty("stage").GetInt32();
    }

    /// <summary>
    /// Time stands still until a test sets Now, which GetUtcNow hands to the client.
    /// </summary>
    private sealed class SteppedTime(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
