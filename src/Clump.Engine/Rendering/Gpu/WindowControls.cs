using Clump.Engine.Input;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>The window's keyboard and the first gamepad as controls: arrows and A/D/W/S, Space and Enter, Esc, Tab; d-pad, left stick, A and start.</summary>
internal sealed class WindowControls : IControlSource
{
    // A stick at rest drifts a little; tilts inside this are none, and the rest is stretched back to 0..1.
    private const float DeadZone = 0.2f;
    private const int Pad = 0;

    public ControlState Read()
    {
        var buttons = ControlButton.None;
        var pad = Raylib.IsGamepadAvailable(Pad);
        if (Key(KeyboardKey.Left, KeyboardKey.A) || (pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft)))
            buttons |= ControlButton.Left;
        if (Key(KeyboardKey.Right, KeyboardKey.D) || (pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight)))
            buttons |= ControlButton.Right;
        if (Key(KeyboardKey.Up, KeyboardKey.W) || (pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp)))
            buttons |= ControlButton.Up;
        if (Key(KeyboardKey.Down, KeyboardKey.S) || (pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown)))
            buttons |= ControlButton.Down;
        if (Key(KeyboardKey.Space, KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter) || (pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown)))
            buttons |= ControlButton.Tap;
        if (Raylib.IsKeyDown(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight)))
            buttons |= ControlButton.Pause;
        if (Raylib.IsKeyDown(KeyboardKey.Tab))
            buttons |= Key(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? ControlButton.Previous : ControlButton.Next;
        var stick = pad ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0f;
        return new ControlState(buttons, Tilt(stick), Raylib.IsWindowFocused());
    }

    private static bool Key(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

    private static float Tilt(float raw)
    {
        var size = MathF.Abs(raw);
        if (!float.IsFinite(raw) || size <= DeadZone)
            return 0f;
        return MathF.Sign(raw) * MathF.Min(1f, (size - DeadZone) / (1f - DeadZone));
    }
}
