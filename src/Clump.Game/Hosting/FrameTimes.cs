namespace Clump.Game.Hosting;

/// <summary>
/// Real time the frames took, for the run report: every frame, the frames of the finish stretch (goal line to
/// judgement), and of every frame the part spent handing the drawing to the graphics driver and presenting it.
/// </summary>
public sealed class FrameTimes
{
    private readonly TimeHistogram _all = new();
    private readonly TimeHistogram _finish = new();
    private readonly TimeHistogram _submission = new();
    private readonly TimeHistogram _present = new();

    /// <summary>Adds one frame's duration; <paramref name="finishStretch"/> when the run was between the goal line and the judgement.</summary>
    public void Add(double milliseconds, bool finishStretch = false)
    {
        _all.Add(milliseconds);
        if (finishStretch)
            _finish.Add(milliseconds);
    }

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
            finishStretch = Part(_finish),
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
