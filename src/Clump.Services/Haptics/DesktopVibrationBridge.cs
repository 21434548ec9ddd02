using Clump.Engine.Core;
using Clump.Engine.Input;

namespace Clump.Services.Haptics;

/// <summary>
/// The desktop's vibrator is a gamepad: each vibration rumbles the first connected pad, and with no pad connected
/// it is dropped without a word. It reports API level 0, so the game takes the plain timed vibration.
/// </summary>
public sealed class DesktopVibrationBridge : IVibrationBridge
{
    // Both motors at a little over half strength: felt on a pad without rattling it for a block that sticks.
    private const float Strength = 0.6f;

    private readonly Log _log;
    private readonly IGamepadRumble _rumble;
    private bool _told;

    /// <summary>Creates the bridge over <paramref name="rumble"/>.</summary>
    public DesktopVibrationBridge(Log log, IGamepadRumble rumble)
    {
        _log = log;
        _rumble = rumble;
    }

    /// <inheritdoc/>
    public bool IsSupported => true;

    /// <inheritdoc/>
    public int ApiLevel => 0;

    /// <inheritdoc/>
    public bool HasVibrator { get; private set; }

    /// <inheritdoc/>
    public int DefaultAmplitude => -1;

    /// <inheritdoc/>
    public void Start()
    {
        HasVibrator = true;
        if (_told)
            return;
        _told = true;
        _log.Info("vibration: each one rumbles the first connected gamepad; with none connected it is dropped");
    }

    /// <inheritdoc/>
    public void VibrateOneShot(long milliseconds, int amplitude) => Vibrate(milliseconds);

    /// <inheritdoc/>
    public void Vibrate(long milliseconds) => _rumble.Rumble(Strength, milliseconds / 1000f);
}
