using Clump.Engine.Input;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>The window's keyboard and the first gamepad as controls: arrows and A/D/W/S, Space and Enter, Esc, Tab, F1 and F2; d-pad, left stick, A and start.</summary>
internal sealed class WindowControls : IControlSource
{
    // A stick at rest drifts a little; tilts inside this are none, and the rest is stretched back to 0..1.
    private const float DeadZone = 0.2f;
    private const int Pad = 0;

    private static readonly (KeyboardKey Key, ControlButton Button)[] Keys =
    [
        (KeyboardKey.Left, ControlButton.Left), (KeyboardKey.A, ControlButton.Left),
        (KeyboardKey.Right, ControlButton.Right), (KeyboardKey.D, ControlButton.Right),
        (KeyboardKey.Up, ControlButton.Up), (KeyboardKey.W, ControlButton.Up),
        (KeyboardKey.Down, ControlButton.Down), (KeyboardKey.S, ControlButton.Down),
        (KeyboardKey.Space, ControlButton.Tap), (KeyboardKey.Enter, ControlButton.Tap), (KeyboardKey.KpEnter, ControlButton.Tap),
        (KeyboardKey.Escape, ControlButton.Pause),
        (KeyboardKey.F1, ControlButton.F1), (KeyboardKey.F2, ControlButton.F2),
    ];

    private static readonly (GamepadButton Button, ControlButton Control)[] PadButtons =
    [
        (GamepadButton.LeftFaceLeft, ControlButton.Left), (GamepadButton.LeftFaceRight, ControlButton.Right),
        (GamepadButton.LeftFaceUp, ControlButton.Up), (GamepadButton.LeftFaceDown, ControlButton.Down),
        (GamepadButton.RightFaceDown, ControlButton.Tap), (GamepadButton.MiddleRight, ControlButton.Pause),
    ];

    public ControlState Read()
    {
        var buttons = ControlButton.None;
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var tab = shift ? ControlButton.Previous : ControlButton.Next;
        if (Raylib.IsKeyDown(KeyboardKey.Tab))
            buttons |= tab;
        foreach (var (key, button) in Keys)
        {
            if (Raylib.IsKeyDown(key))
                buttons |= button;
        }
        // A key pressed and let go again between two frames is no longer down, but the window kept the press:
        // it counts as down for this frame, so a quick tap on a slow frame is not lost.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            buttons |= key == KeyboardKey.Tab ? tab : ButtonOf(key);
        var stick = 0f;
        if (Raylib.IsGamepadAvailable(Pad))
        {
            foreach (var (pad, control) in PadButtons)
            {
                if (Raylib.IsGamepadButtonDown(Pad, pad))
                    buttons |= control;
            }
            stick = Tilt(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX));
        }
        return new ControlState(buttons, stick, Raylib.IsWindowFocused());
    }

    private static ControlButton ButtonOf(KeyboardKey key)
    {
        foreach (var (k, button) in Keys)
        {
            if (k == key)
                return button;
        }
        return ControlButton.None;
    }

    private static float Tilt(float raw)
    {
        var size = MathF.Abs(raw);
        if (!float.IsFinite(raw) || size <= DeadZone)
            return 0f;
        return MathF.Sign(raw) * MathF.Min(1f, (size - DeadZone) / (1f - DeadZone));
    }
}
