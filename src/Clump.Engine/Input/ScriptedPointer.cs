using System.Numerics;

namespace Clump.Engine.Input;

/// <summary>A pointer source driven by code: tests and the built-in player set its state frame by frame.</summary>
public sealed class ScriptedPointer : IPointerSource, IWheelSource
{
    /// <summary>The position reported from now on.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Whether the button is reported down from now on.</summary>
    public bool Down { get; set; }

    /// <summary>Wheel notches reported by the next read only.</summary>
    public float Wheel { get; set; }

    /// <inheritdoc/>
    public (Vector2 Position, bool Down) Read() => (Position, Down);

    /// <inheritdoc/>
    public float ReadWheel()
    {
        var notches = Wheel;
        Wheel = 0f;
        return notches;
    }
}
