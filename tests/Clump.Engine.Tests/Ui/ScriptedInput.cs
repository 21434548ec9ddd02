using System.Numerics;
using System.Text;
using Clump.Engine.Input;
using Clump.Engine.Ui;

namespace Clump.Engine.Tests.Ui;

/// <summary>A pointer that can also type: what <see cref="Type"/> queues is read by the next frame.</summary>
public sealed class ScriptedInput : IPointerSource, ITextInputSource, IWheelSource
{
    private readonly StringBuilder _typed = new();

    public Vector2 Position { get; set; }

    public bool Down { get; set; }

    public float Wheel { get; set; }

    public float ReadWheel()
    {
        var notches = Wheel;
        Wheel = 0f;
        return notches;
    }

    public void Type(string text) => _typed.Append(text);

    public (Vector2 Position, bool Down) Read() => (Position, Down);

    public string ReadTyped()
    {
        var text = _typed.ToString();
        _typed.Clear();
        return text;
    }
}
