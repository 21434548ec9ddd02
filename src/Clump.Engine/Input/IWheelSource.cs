namespace Clump.Engine.Input;

/// <summary>A pointer source that also has a scroll wheel.</summary>
public interface IWheelSource
{
    /// <summary>Wheel notches turned since the last read: positive away from the user (scroll up), negative towards.</summary>
    float ReadWheel();
}
