using Clump.Engine.Input;

namespace Clump.Services.Haptics;

/// <summary>A desktop without a window (headless runs): no gamepad is ever connected.</summary>
public sealed class NoGamepadRumble : IGamepadRumble
{
    /// <inheritdoc/>
    public bool Rumble(float strength, float seconds) => false;
}
