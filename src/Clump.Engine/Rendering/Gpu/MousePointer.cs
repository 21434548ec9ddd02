using System.Numerics;
using Clump.Engine.Input;
using Raylib_cs;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>The window's mouse as the pointer: the left button is the finger.</summary>
internal sealed class MousePointer : IPointerSource
{
    public (Vector2 Position, bool Down) Read() => (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
}
