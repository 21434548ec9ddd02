namespace Clump.Engine.Input;

/// <summary>What a control source reports for one frame: the buttons down, the stick's sideways tilt and whether the window has the focus.</summary>
/// <param name="Buttons">The buttons held.</param>
/// <param name="StickX">The left stick's sideways tilt, -1 (left) to 1 (right), 0 inside the dead zone.</param>
/// <param name="WindowFocused">Whether the window has the keyboard focus.</param>
public readonly record struct ControlState(ControlButton Buttons, float StickX, bool WindowFocused = true);
