using System.Numerics;

namespace Clump.Engine.Input;

/// <summary>Where the pointer's raw state comes from: a window's mouse, or a script in tests.</summary>
public interface IPointerSource
{
    /// <summary>The pointer position in window pixels (origin top-left) and whether the main button is down.</summary>
    (Vector2 Position, bool Down) Read();
}
