using System.Numerics;

namespace Clump.Engine.Input;

/// <summary>
/// The pointer as the game sees it during one frame: position and the press, hold and release flags. The step
/// flags of a press or release stay set until the end of the next physics step, so a step never misses a release
/// or a press that fell in frames that ran no step; presses are numbered so that a drag knows which press it
/// belongs to.
/// </summary>
public sealed class Pointer
{
    private IPointerSource _source;

    /// <summary>Creates a pointer that reads from <paramref name="source"/>.</summary>
    public Pointer(IPointerSource source)
    {
        _source = source;
    }

    /// <summary>Position in window pixels, origin at the top-left corner.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True in the frame the button went down.</summary>
    public bool Pressed { get; private set; }

    /// <summary>True while the button is down.</summary>
    public bool Held { get; private set; }

    /// <summary>True in the frame the button came up.</summary>
    public bool Released { get; private set; }

    /// <summary>True from the frame the button went down until the end of the next physics step.</summary>
    public bool StepPressed { get; private set; }

    /// <summary>True from the frame the button came up until the end of the next physics step.</summary>
    public bool StepReleased { get; private set; }

    /// <summary>How many presses there have been; the number of the current (or last) press.</summary>
    public int PressCount { get; private set; }

    /// <summary>Wheel notches turned this frame (positive away from the user); 0 for sources without a wheel.</summary>
    public float Wheel { get; private set; }

    /// <summary>Reads from another source from the next frame on.</summary>
    public void UseSource(IPointerSource source) => _source = source;

    /// <summary>The current source.</summary>
    public IPointerSource Source => _source;

    internal void Poll()
    {
        var (position, down) = _source.Read();
        Position = position;
        Pressed = down && !Held;
        Released = !down && Held;
        Held = down;
        Wheel = _source is IWheelSource wheel ? wheel.ReadWheel() : 0f;
        if (Pressed)
        {
            StepPressed = true;
            PressCount++;
        }
        if (Released)
            StepReleased = true;
    }

    internal void EndPhysicsStep()
    {
        StepPressed = false;
        StepReleased = false;
    }
}
