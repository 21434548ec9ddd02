/*
 * Turns each lifecycle callback into a "Label.event" line in Journal, so a test can compare the
 * order of events as plain strings. Giving several recorders the same list interleaves their
 * lines.
 */
using Clump.Engine.Core;

namespace Clump.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle callback it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    public Action<Recorder>? OnFrameAction { get; set; }

    public bool RecordSteps { get; set; }

    protected internal override void OnCreate() => Journal.Add($"{Label}.create");

    protected internal override void OnEnable() => Journal.Add($"{Label}.enable");

    protected internal override void OnStart() => Journal.Add($"{Label}.start");

    /// <summary>
    /// The line is written before the action runs, so whatever the action triggers is journalled
    /// after this frame entry.
    /// </summary>
    protected internal override void OnFrame()
    {
        Journal.Add($"{Label}.frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnPhysicsStep()
    {
        // Opt-in, so that journals compared line by line are not filled with step entries.
        if (RecordSteps)
            Journal.Add($"{Label}.step");
    }

    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.destroy");

    protected internal override void OnQuit() => Journal.Add($"{Label}.quit");
}
