namespace Clump.Engine.Input;

/// <summary>Shakes a connected gamepad's motors: the desktop's stand-in for a phone's vibrator.</summary>
public interface IGamepadRumble
{
    /// <summary>Rumbles the first connected gamepad at <paramref name="strength"/> (0–1) for <paramref name="seconds"/>; false when no gamepad is connected.</summary>
    bool Rumble(float strength, float seconds);
}
