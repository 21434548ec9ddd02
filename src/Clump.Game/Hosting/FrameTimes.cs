namespace Clump.Game.Hosting;

/// <summary>
/// Real time the frames took, for the run report: every frame, the frames of each phase of a run (play, the finish
/// stretch from the goal line to the judgement, the result screens), the frames after the loading screen, and of
/// every frame the part spent handing the drawing to the graphics driver and presenting it.
/// </summary>
public sealed class FrameTimes
{
    private readonly TimeHistogram _all = new();
    private readonly TimeHistogram _play = new();
    private readonly TimeHistogram _finish = new();
    private readonly TimeHistogram _result = new();
    private readonly TimeHistogram _afterLoading = new();
    private readonly TimeHistogram _submission = new();
    private readonly TimeHistogram _present = new();

    /// <summary>Adds one frame's duration, counted also under the <paramref name="phase"/> it showed.</summary>
    public void Add(double milliseconds, FramePhase phase = FramePhase.Other)
    {
        _all.Add(milliseconds);
        var part = phase switch
        {
            FramePhase.Play => _play,
            FramePhase.Finish => _finish,
            FramePhase.Result => _result,
            _ => null,
        };
        part?.Add(milliseconds);
    }

    /// <summary>Adds one frame's duration to the frames shown after the loading screen, where no frame should be long.</summary>
    public void AddAfterLoading(double milliseconds) => _afterLoading.Add(milliseconds);

    /// <summary>Adds the drawing part of one frame: submission of the draw calls and presenting the picture.</summary>
    public void AddDrawing(double submissionMs, double presentMs)
    {
        _submission.Add(submissionMs);
        _present.Add(presentMs);
    }

    /// <summary>Count, mean, median, 95th percentile and worst frame, in milliseconds, and the same for the parts.</summary>
    public object Summary()
    {
        if (_all.Count == 0)
            return new { frames = 0 };
        return new
        {
            frames = _all.Count,
            meanMs = Math.Round(_all.MeanMs, 3),
            medianMs = Math.Round(_all.Percentile(0.5), 3),
            p95Ms = Math.Round(_all.Percentile(0.95), 3),
            maxMs = Math.Round(_all.MaxMs, 3),
            play = Part(_play),
            finishStretch = Part(_finish),
            result = Part(_result),
            afterLoading = Part(_afterLoading),
            drawSubmission = Part(_submission),
            present = Part(_present),
        };
    }

    private static object Part(TimeHistogram h) => new
    {
        frames = h.Count,
        meanMs = Math.Round(h.MeanMs, 3),
        medianMs = Math.Round(h.Percentile(0.5), 3),
        p95Ms = Math.Round(h.Percentile(0.95), 3),
        maxMs = Math.Round(h.MaxMs, 3),
    };
}
