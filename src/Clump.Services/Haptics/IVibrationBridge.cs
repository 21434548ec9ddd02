namespace Clump.Services.Haptics;

/// <summary>The bridge to the device's vibrator: whether the platform has one, its set-up, API level, and its two ways of vibrating.</summary>
public interface IVibrationBridge
{
    /// <summary>Whether the platform the game runs on can vibrate at all.</summary>
    bool IsSupported { get; }

    /// <summary>The platform's API level; one-shot effects exist from level 26.</summary>
    int ApiLevel { get; }

    /// <summary>Whether <see cref="Start"/> found a vibrator.</summary>
    bool HasVibrator { get; }

    /// <summary>The platform's default vibration amplitude, passed to <see cref="VibrateOneShot"/>.</summary>
    int DefaultAmplitude { get; }

    /// <summary>Looks for the vibrator; run once per game scene, before its first frame.</summary>
    void Start();

    /// <summary>Vibrates once for <paramref name="milliseconds"/> at <paramref name="amplitude"/> (API level 26 and later).</summary>
    void VibrateOneShot(long milliseconds, int amplitude);

    /// <summary>Vibrates for <paramref name="milliseconds"/> at the fixed strength of older API levels.</summary>
    void Vibrate(long milliseconds);
}
