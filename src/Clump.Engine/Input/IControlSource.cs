namespace Clump.Engine.Input;

/// <summary>Where the keyboard and gamepad state comes from: a window, a script in tests, or a recording.</summary>
public interface IControlSource
{
    /// <summary>The state of the buttons, stick and window focus now.</summary>
    ControlState Read();
}
