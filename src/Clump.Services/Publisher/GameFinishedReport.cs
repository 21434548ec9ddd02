namespace Clump.Services.Publisher;

/// <summary>One game-finished report as the recording fake received it.</summary>
public sealed record GameFinishedReport(bool LevelComplete, float Score, IReadOnlyDictionary<string, string>? Properties);
