namespace Clump.Engine.Input;

/// <summary>A control source driven by code: tests and players set its state frame by frame; it has the focus unless told otherwise.</summary>
public sealed class ScriptedControls : IControlSource
{
    /// <summary>The buttons reported down from now on.</summary>
    public ControlButton Buttons { get; set; }

    /// <summary>The stick tilt reported from now on.</summary>
    public float StickX { get; set; }

    /// <summary>Whether the window is reported focused from now on.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <inheritdoc/>
    public ControlState Read() => new(Buttons, StickX, WindowFocused);
}
