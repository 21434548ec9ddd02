/*
 * Runs the scene in a child process and judges what it left behind: a JSON report and a
 * screenshot. WindowChild.Run repeats the start while the display refuses the window; only a Drawn
 * outcome lets the checks go on. The report supplies the ball's fall, the log and the screen
 * points to sample, and the screenshot supplies the pixels at those points.
 */
namespace Clump.Engine.Tests.Rendering;

public class WindowTest
{
    /// <summary>Where the screenshot is kept for a look after the run.</summary>
    public static string ScreenshotPath => Path.Combine(Path.GetTempPath(), "clump-window-test", "window.png");

    private static string ReportPath => Path.Combine(Path.GetTempPath(), "clump-window-test", "window.json");

    [DisplayFact]
    public void A_small_scene_draws_lit_coloured_and_unmirrored_in_a_real_window()
    {
        using var assets = new TestAssets();
        // Needed before the first attempt, because File.Delete throws when the folder itself is
        // missing. The screenshot goes into the same folder.
        Directory.CreateDirectory(Path.GetDirectoryName(ReportPath)!);
        var run = WindowChild.Run(() =>
        {
            // The paths are the same for each run, so old files are removed before each attempt;
            // otherwise a stale picture or report could be judged as the new one.
            File.Delete(ScreenshotPath);
            File.Delete(ReportPath);
            return WindowChild.Start(assets.Root, ScreenshotPath, ReportPath);
        });
        Assert.True(run.Outcome == WindowOutcome.Drawn, Explain(run));
        var report = WindowReport.Read(ReportPath);
        Assert.True(report.ScreenshotSaved);

        // From a start at 4.5 the ball has to end below 4.0.
        Assert.True(report.BallEnd.Y < report.StartHeight - 0.5f, $"the ball did not fall: {report.BallEnd}");
        var errors = report.LogLines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        // Compares the whole list, so a second failing asset, or the same error logged again in a
        // later frame, breaks the test.
        Assert.Equal([$"[error] sprite 'Sprites/Broken': {Path.Combine(assets.Root, "Sprites/Broken.png")} is not a readable PNG; drawing the built-in picture or white instead"], errors);
        var shot = Screenshot.Read(ScreenshotPath);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.Variance() > 500.0, $"the picture is nearly uniform (variance {shot.Variance():F0})");
        Assert.True(shot.Near(10, 10, WindowScene.Sky), $"top-left corner is {shot.At(10, 10)}, not the sky");
        // Unlit, the cubes' colours are about (230, 38, 26) and (26, 77, 242). Blue carries more
        // green, hence its looser green limit.
        var red = shot.Centroid(c => c.R > 150 && c.G < 90 && c.B < 90);
        var blue = shot.Centroid(c => c.B > 150 && c.R < 90 && c.G < 130);
        Assert.True(red.Count > 500 && blue.Count > 500, $"cubes not seen: {red.Count} red, {blue.Count} blue pixels");
        // 270 is half of the 540-pixel width.
        Assert.True(red.X > 270f && blue.X < 270f, $"mirrored: red cube at x {red.X}, blue cube at x {blue.X}");
        // The red limit drops from 150 to 120 here so that the darker faces are counted too.
        Assert.True(shot.LitFacesDiffer(c => c.R > 120 && c.G < 90 && c.B < 90), "the red cube's faces are all one shade: no lighting");
        var shade = Brightness(shot.At((int)report.InShadow.X, (int)report.InShadow.Y));
        var sunlit = Brightness(shot.At((int)report.InSun.X, (int)report.InSun.Y));
        // With sunlit floor at 400, the shaded spot must stay below 340.
        Assert.True(shade < sunlit * 0.85f, $"the post casts no shadow: floor {shade} behind it against {sunlit} in the sun");
        var middle = BrightnessAt(shot, report.Top.Middle);
        var toSun = BrightnessAt(shot, report.Top.EdgeToSun);
        var fromSun = BrightnessAt(shot, report.Top.EdgeFromSun);
        // Towards the sun the rounded edge turns lighter (the red channel is already full there, so only a little).
        Assert.True(toSun >= middle && fromSun < middle * 0.85f,
            $"the red cube's edges are not rounded: its top face is {middle} in the middle, {toSun} at the edge towards the sun, {fromSun} at the edge away from it");
    }

    /// <summary>
    /// Sum of the three channels, from 0 to 765; alpha is left out.
    /// </summary>
    private static float Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;

    private static float BrightnessAt(Screenshot shot, System.Numerics.Vector3 point) => Brightness(shot.At((int)point.X, (int)point.Y));

    // A display that never gives a window fails here rather than skipping: the display answered the probe, so a CI
    // machine whose window never opens has a real fault to show.
    private static string Explain(WindowAttempt run) => run.Outcome switch
    {
        WindowOutcome.Refused => $"the display refused the window {WindowChild.MaxAttempts} times (the child was killed by a signal before its window opened); last attempt: {run.Output}",
        WindowOutcome.Hung => $"the window child ran past {WindowChild.Watchdog.TotalMinutes} minutes and was stopped: {run.Output}",
        _ => $"the window child failed: {run.Output}",
    };
}
