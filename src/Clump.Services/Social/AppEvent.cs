namespace Clump.Services.Social;

/// <summary>One app event as the recording fake received it.</summary>
public sealed record AppEvent(string Name, float? Value, IReadOnlyDictionary<string, object> Parameters);
