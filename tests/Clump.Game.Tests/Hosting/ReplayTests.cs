/*
 * Covers input recordings from whole runs down to single bytes. One test records an autoplayed
 * run, replays it and compares the two reports; another sends frames and header through Encode and
 * Decode. The last builds damaged or foreign files and expects both Recording.Open and GameHost to
 * refuse them. Recordings go to uniquely named temporary files that are deleted in finally blocks.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using Clump.Engine.Input;
using Clump.Game.Hosting;
using Clump.Game.Hosting.Replay;
using Clump.Game.Tests.Scenarios;

namespace Clump.Game.Tests.Hosting;

public class ReplayTests
{
    [Theory]
    [InlineData(1, null)]
    [InlineData(10, "3star system")]
    [InlineData(23, "speedup")]
    public void A_replay_of_a_recorded_run_ends_in_the_same_report(int stage, string? cohort)
    {
        var recording = Path.Combine(Path.GetTempPath(), $"clump-rec-{Guid.NewGuid():N}.clumprec");
        try
        {
            using var recorded = HeadlessRun.Start(new GameOptions { Autoplay = true, Stage = stage, Cohort = cohort, Frames = 1500, Seed = 3, RecordPath = recording });
            // Only the path is given: stage, cohort, seed and length have to come out of the
            // recording.
            using var replayed = HeadlessRun.Start(new GameOptions { ReplayPath = recording });

            Assert.Equal(0, recorded.ExitCode);
            Assert.Equal(0, replayed.ExitCode);
            // 1500 frames in under 4096 bytes is less than three bytes a frame, so frames cannot
            // be stored in full.
            Assert.True(new FileInfo(recording).Length < 4096);
            foreach (var field in recorded.Root.EnumerateObject())
            {
                // The log and the measured frame times may differ between two otherwise equal
                // runs.
                if (field.Name is "log" or "frameTimes")
                    continue;
                // Compares the raw JSON text, so even a number's last digit must match. A field
                // missing from the replay's report makes GetProperty throw.
                Assert.Equal(field.Value.GetRawText(), replayed.Root.GetProperty(field.Name).GetRawText());
            }
            // Makes sure the requested stage was played, as two reports could also agree on a
            // wrong one.
            Assert.Equal(stage, recorded.Root.GetProperty("stages")[0].GetProperty("realStageNum").GetInt32());
        }
        finally
        {
            File.Delete(recording);
        }
    }

    [Fact]
    public void Every_field_of_every_frame_survives_the_file()
    {
        // The two frames differ in every field, and the first has a pointer position outside the
        // window.
        var frames = new List<InputFrame>
        {
            new(1f / 60f, new Vector2(12.5f, -3f), true, ControlButton.Left | ControlButton.Tap, -0.75f, true, 540, 960),
            new(0.1f, new Vector2(540f, 960f), false, ControlButton.Pause | ControlButton.Previous, 0f, false, 1200, 700),
        };
        var header = new RecordingHeader { Version = "1.0.0", Build = "b", Seed = -7, Cohort = "speedup", Stage = 23, Width = 600, Height = 1000, Settings = [new SavedValue("Stage", "int", "4")] };

        var (readHeader, readFrames, refusal) = RecordingFile.Decode(RecordingFile.Encode(header, frames));

        Assert.Null(refusal);
        Assert.Equal(frames, readFrames);
        var none = new List<SavedValue>();
        // Record equality compares the Settings lists by reference, so both sides get the same
        // empty list here and the real entries are compared on their own below.
        Assert.Equal(header with { Settings = none }, readHeader! with { Settings = none });
        Assert.Equal(header.Settings, readHeader.Settings);
    }

    /// <summary>
    /// Expected texts are the beginnings of the messages, since some go on with this build's id,
    /// which changes.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "flipped", "it is damaged (its checksum does not match)" },
        { "truncated", "it is damaged (its checksum does not match)" },
        { "empty", "it is not a Clump input recording" },
        { "other version", "it was recorded by clump 0.9.0 (build " },
        { "other build", "it was recorded by clump 1.0.0 (build 000000000000), this is clump 1.0.0 (build " },
        { "other format", "it is in recording format 2, this game reads format 1" },
        { "garbage with a good checksum", "it is damaged (its contents cannot be read)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_damaged_file_or_one_from_another_build_is_refused_with_one_line(string kind, string expected)
    {
        // Carries the current build id and the version passed to Open, so each case is refused
        // only for what it changes.
        var header = new RecordingHeader { Version = "1.0.0", Build = Recording.BuildId };
        var frames = new List<InputFrame> { new(1f / 60f, Vector2.Zero, false, ControlButton.None, 0f, true, 540, 960) };
        var good = RecordingFile.Encode(header, frames);
        // Flipped and truncated keep the old checksum and fail on it. The two resealed cases carry
        // a matching one, so they get past that check: byte 8 holds the format number, and the
        // garbage starts at 9 to leave the format readable.
        var bytes = kind switch
        {
            "flipped" => Flip(good, 20),
            "truncated" => good[..^5],
            "empty" => [],
            "other version" => RecordingFile.Encode(header with { Version = "0.9.0" }, frames),
            "other build" => RecordingFile.Encode(header with { Build = "000000000000" }, frames),
            "other format" => Resealed(good, b => b[8] = 2),
            _ => Resealed(good, b => Array.Fill<byte>(b, 0x5A, 9, b.Length - 9)),
        };
        var path = Path.Combine(Path.GetTempPath(), $"clump-bad-{Guid.NewGuid():N}.clumprec");
        File.WriteAllBytes(path, bytes);
        try
        {
            var (_, _, refusal) = Recording.Open(path, "1.0.0");
            Assert.StartsWith(expected, refusal);
            Assert.DoesNotContain('\n', refusal!);

            var folder = Path.Combine(Path.GetTempPath(), "clump-bad-" + Guid.NewGuid().ToString("N"));
            var exit = new GameHost(new GameOptions { Headless = true, ReplayPath = path, DataDir = folder, ReportPath = Path.Combine(folder, "r.json") }).Run();
            Assert.Equal(1, exit);
            // The refusal must come before the host creates its data folder or writes a report
            // into it.
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy so that the good recording stays intact.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0xFF;
        return copy;
    }

    // Changes the content and writes a fresh checksum, as a file from another writer would carry.
    private static byte[] Resealed(byte[] bytes, Action<byte[]> change)
    {
        // Slicing an array copies it, so the change does not reach the caller's bytes. The 32
        // bytes cut off are the old SHA-256 checksum.
        var content = bytes[..^32];
        change(content);
        return [.. content, .. SHA256.HashData(content)];
    }
}
