using System.Numerics;
using System.Text;
using Clump.Engine.Input;
using Clump.Engine.Ui;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// The window's mouse as the pointer (the left button is the finger), with the keyboard's typing and function keys.
/// Keys come from the window's queue of presses, read once per frame with the pointer, so that a key pressed and
/// released between two slow frames still counts.
/// </summary>
internal sealed class MousePointer : IPointerSource, ITextInputSource, IFunctionKeySource
{
    private readonly StringBuilder _typed = new();
    private bool _f1;
    private bool _f2;

    public (Vector2 Position, bool Down) Read()
    {
        ReadKeys();
        return (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    public string ReadTyped() => _typed.Length == 0 ? "" : _typed.ToString();

    public bool WasPressed(FunctionKey key) => key == FunctionKey.F1 ? _f1 : _f2;

    private void ReadKeys()
    {
        _typed.Clear();
        _f1 = _f2 = false;
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Backspace:
                    _typed.Append('\b');
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    _typed.Append('\n');
                    break;
                case KeyboardKey.Escape:
                    _typed.Append('\u001b');
                    break;
                case KeyboardKey.F1:
                    _f1 = true;
                    break;
                case KeyboardKey.F2:
                    _f2 = true;
                    break;
            }
        }
        // A held backspace keeps deleting at the keyboard's repeat rate.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            _typed.Append('\b');
    }
}
