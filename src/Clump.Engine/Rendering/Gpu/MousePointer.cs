using System.Numerics;
using System.Text;
using Clump.Engine.Input;
using Clump.Engine.Ui;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// The window's mouse as the pointer (the left button is the finger), with the keyboard's typing for a focused text
/// field. Characters come from the window's own queue of typed text; the queue of key presses belongs to the controls.
/// </summary>
internal sealed class MousePointer : IPointerSource, ITextInputSource, IWheelSource
{
    private readonly StringBuilder _typed = new();

    public (Vector2 Position, bool Down) Read() => (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));

    public string ReadTyped()
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        // A held backspace keeps deleting at the keyboard's repeat rate.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            _typed.Append('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            _typed.Append('\n');
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            _typed.Append('\u001b');
        return _typed.Length == 0 ? "" : _typed.ToString();
    }

    public float ReadWheel() => Raylib.GetMouseWheelMove();
}
