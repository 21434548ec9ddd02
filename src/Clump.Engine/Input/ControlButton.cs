namespace Clump.Engine.Input;

/// <summary>The buttons of the keyboard and gamepad the game listens to, as flags that can be held together.</summary>
[Flags]
public enum ControlButton
{
    /// <summary>Nothing held.</summary>
    None = 0,

    /// <summary>Left arrow, A, or the gamepad's d-pad left.</summary>
    Left = 1 << 0,

    /// <summary>Right arrow, D, or the gamepad's d-pad right.</summary>
    Right = 1 << 1,

    /// <summary>Up arrow, W, or the gamepad's d-pad up.</summary>
    Up = 1 << 2,

    /// <summary>Down arrow, S, or the gamepad's d-pad down.</summary>
    Down = 1 << 3,

    /// <summary>Space, Enter, or the gamepad's A button: the tap.</summary>
    Tap = 1 << 4,

    /// <summary>Esc, or the gamepad's start button.</summary>
    Pause = 1 << 5,

    /// <summary>Tab: the next control.</summary>
    Next = 1 << 6,

    /// <summary>Shift and Tab: the previous control.</summary>
    Previous = 1 << 7,

    /// <summary>F1: the tester's developer panel.</summary>
    F1 = 1 << 8,

    /// <summary>F2: the tester's cohort menu.</summary>
    F2 = 1 << 9,
}
