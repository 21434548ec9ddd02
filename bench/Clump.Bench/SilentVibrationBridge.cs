using Clump.Services.Haptics;

namespace Clump.Bench;

/// <summary>
/// A phone that has a vibrator and takes every request without keeping a record of it: the game's own vibration path
/// runs as on a device, while the test fake's bookkeeping (a formatted line per call) stays out of the measurement.
/// </summary>
public sealed class SilentVibrationBridge : IVibrationBridge
{
    public bool IsSupported => true;

    public int ApiLevel => 26;

    public bool HasVibrator => true;

    public int DefaultAmplitude => -1;

    public void Start()
    {
    }

    public void VibrateOneShot(long milliseconds, int amplitude)
    {
    }

    public void Vibrate(long milliseconds)
    {
    }
}
