namespace Clump.Services.Haptics;

/// <summary>The bridge to the phone's vibrator service: platform, API level, the vibrator itself and its two ways of vibrating.</summary>
public interface IVibrationBridge
{
    /// <summary>Whether the game runs on the phone platform that has the vibrator service.</summary>
    bool IsAndroid { get; }

    /// <summary>The platform's API level; one-shot effects exist from level 26.</summary>
    int ApiLevel { get; }

    /// <summary>Whether the vibrator service was found.</summary>
    bool HasVibrator { get; }

    /// <summary>The platform's default vibration amplitude, passed to <see cref="VibrateOneShot"/>.</summary>
    int DefaultAmplitude { get; }

    /// <summary>Vibrates once for <paramref name="milliseconds"/> at <paramref name="amplitude"/> (API level 26 and later).</summary>
    void VibrateOneShot(long milliseconds, int amplitude);

    /// <summary>Vibrates for <paramref name="milliseconds"/> at the fixed strength of older API levels.</summary>
    void Vibrate(long milliseconds);
}
