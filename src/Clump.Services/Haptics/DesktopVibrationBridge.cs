using Clump.Engine.Core;

namespace Clump.Services.Haptics;

/// <summary>The desktop has no vibrator: the bridge reports none and ignores requests, saying so once in the log.</summary>
public sealed class DesktopVibrationBridge : IVibrationBridge
{
    private readonly Log _log;
    private bool _told;

    /// <summary>Creates the bridge.</summary>
    public DesktopVibrationBridge(Log log)
    {
        _log = log;
    }

    /// <inheritdoc/>
    public bool IsAndroid => false;

    /// <inheritdoc/>
    public int ApiLevel => 0;

    /// <inheritdoc/>
    public bool HasVibrator => false;

    /// <inheritdoc/>
    public int DefaultAmplitude => -1;

    /// <inheritdoc/>
    public void VibrateOneShot(long milliseconds, int amplitude) => Ignore();

    /// <inheritdoc/>
    public void Vibrate(long milliseconds) => Ignore();

    private void Ignore()
    {
        if (_told)
            return;
        _told = true;
        _log.Info("vibration: this device has no vibrator; requests are ignored");
    }
}
