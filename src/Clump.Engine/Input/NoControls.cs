namespace Clump.Engine.Input;

/// <summary>A control source with nothing held and the focus always there: backends without a keyboard.</summary>
public sealed class NoControls : IControlSource
{
    /// <summary>Nothing down, no tilt, focused.</summary>
    public ControlState Read() => new(ControlButton.None, 0f);
}
