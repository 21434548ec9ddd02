namespace Clump.Services.Haptics;

/// <summary>One vibration as the recording fake received it; <see cref="Amplitude"/> is null for the plain timed vibration.</summary>
public sealed record VibrationRequest(long Milliseconds, int? Amplitude);
