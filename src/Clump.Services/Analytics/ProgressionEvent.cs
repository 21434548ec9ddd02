namespace Clump.Services.Analytics;

/// <summary>One progression event as the recording fake received it.</summary>
public sealed record ProgressionEvent(ProgressionStatus Status, string Progression);
