namespace Clump.Engine.Input;

/// <summary>
/// The keyboard and gamepad as the game sees them: per-frame press, hold and release flags for each button, the
/// stick, and the window's focus. The step flags of a press or release stay set until the end of the next physics
/// step, so a step reads a key that went down and up again in frames that ran no step.
/// </summary>
public sealed class Controls
{
    private IControlSource _source;
    private ControlButton _held;
    private ControlButton _pressed;
    private ControlButton _released;
    private ControlButton _stepPressed;
    private ControlButton _stepReleased;

    /// <summary>Creates controls that read from <paramref name="source"/>.</summary>
    public Controls(IControlSource source)
    {
        _source = source;
    }

    /// <summary>The stick's sideways tilt this frame, -1 to 1.</summary>
    public float StickX { get; private set; }

    /// <summary>Whether the window has the focus this frame (false before the first frame).</summary>
    public bool WindowFocused { get; private set; }

    /// <summary>True in the frame the window lost the focus it had; a window that never had it never loses it.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>The raw state read this frame.</summary>
    public ControlState State => new(_held, StickX, WindowFocused);

    /// <summary>Reads from another source from the next frame on.</summary>
    public void UseSource(IControlSource source) => _source = source;

    /// <summary>True while any of <paramref name="buttons"/> is down.</summary>
    public bool Held(ControlButton buttons) => (_held & buttons) != 0;

    /// <summary>True in the frame any of <paramref name="buttons"/> went down.</summary>
    public bool Pressed(ControlButton buttons) => (_pressed & buttons) != 0;

    /// <summary>True in the frame any of <paramref name="buttons"/> came up.</summary>
    public bool Released(ControlButton buttons) => (_released & buttons) != 0;

    /// <summary>True from the frame any of <paramref name="buttons"/> went down until the end of the next physics step.</summary>
    public bool StepPressed(ControlButton buttons) => (_stepPressed & buttons) != 0;

    /// <summary>True from the frame any of <paramref name="buttons"/> came up until the end of the next physics step.</summary>
    public bool StepReleased(ControlButton buttons) => (_stepReleased & buttons) != 0;

    // While a text field takes the typing, the keys are letters for it: none of them steers, taps, pauses or moves focus.
    internal void Poll(bool typing = false)
    {
        var read = _source.Read();
        var state = typing ? read with { Buttons = ControlButton.None } : read;
        _pressed = state.Buttons & ~_held;
        _released = _held & ~state.Buttons;
        _held = state.Buttons;
        _stepPressed |= _pressed;
        _stepReleased |= _released;
        StickX = float.IsFinite(state.StickX) ? Math.Clamp(state.StickX, -1f, 1f) : 0f;
        FocusLost = WindowFocused && !state.WindowFocused;
        WindowFocused = state.WindowFocused;
    }

    internal void EndPhysicsStep()
    {
        _stepPressed = ControlButton.None;
        _stepReleased = ControlButton.None;
    }
}
