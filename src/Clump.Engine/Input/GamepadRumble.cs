using Raylib_cs;

namespace Clump.Engine.Input;

/// <summary>Rumbles the first of the window's gamepads that is connected; needs an open window.</summary>
public sealed class GamepadRumble : IGamepadRumble
{
    // The window library tracks this many gamepads.
    private const int PadSlots = 4;

    /// <inheritdoc/>
    public bool Rumble(float strength, float seconds)
    {
        var motor = Math.Clamp(strength, 0f, 1f);
        for (var pad = 0; pad < PadSlots; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
                continue;
            Raylib.SetGamepadVibration(pad, motor, motor, seconds);
            return true;
        }
        return false;
    }
}
